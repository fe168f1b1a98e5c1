/*
 * Checks the daily prayer that CheckEvent runs for PrayerTag. A scripted random source fixes the
 * draw, the gift is read back from the player, and the line spoken is clicked away. The tag stores
 * the day of the last prayer, which is what limits it to one a day. Services.Random is shared, so
 * each test's script has to be replaced again in Dispose.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

public class PrayerTests : StoryTest
{
    /// <summary>
    /// C# runs field initialisers before the base constructor, so this holds the source that was in
    /// place before any setup of this test.
    /// </summary>
    private readonly IRandomSource random = Services.Random;

    public PrayerTests()
    {
        // The first number is the day, which the tag must repeat after a prayer. Health and mana
        // start well below their limits so that healing shows.
        GameManager.SaveDataRT.Time = new TimeData(3, 8);
        Player.Hplimit = 200;
        Player.Hp = 100;
        Player.Mplimit = 80;
        Player.Mp = 20;
    }

    /// <summary>What the prayer changed of a fresh player, in a few words.</summary>
    private static string Gift()
    {
        var gifts = new List<string>();
        if (Player.Money > 0) gifts.Add("金钱" + Player.Money);
        foreach (var item in Player.ItemList) gifts.Add(item.Name + "*" + item.Num);
        foreach (var state in Player.State) gifts.Add(state.Name + "*" + state.Layer);
        // Unchanged values are left out, so an empty result means that the prayer gave nothing at
        // all.
        if (Player.Hp != 100 || Player.Mp != 20) gifts.Add($"生命{Player.Hp} 内力{Player.Mp}");
        return string.Join(" ", gifts);
    }

    /// <summary>
    /// The draw selects the band: 0.0099 still pays money, while 0.01 already gives the big parcel.
    /// Small gifts use one further choice for the item; states use two, the first for the state and
    /// the second for its layers. Healing adds a quarter of each limit: 100 + 200 / 4 = 150 and 20
    /// + 80 / 4 = 40.
    /// </summary>
    [Theory]
    [InlineData(0.0099f, new int[0], "金钱10000", "哇，这么多钱，菩萨你真大方！")]
    [InlineData(0.01f, new int[0], "鼓鼓的包裹*1", "这么大的包裹，菩萨显灵了！")]
    [InlineData(0.05f, new[] { 1 }, "瘪瘪的钱包*1", "不错不错，谢谢菩萨大人！")]
    [InlineData(0.05f, new[] { 0 }, "瘪瘪的包裹*1", "不错不错，谢谢菩萨大人！")]
    [InlineData(0.1f, new[] { 2, 2 }, "焕发*2", "感觉身体多了股不知名的力量！")]
    [InlineData(0.1f, new[] { 0, 1 }, "饱腹*1", "感觉身体多了股不知名的力量！")]
    [InlineData(0.4f, new[] { 0, 2 }, "足劲*2", "感觉身体多了股不知名的力量！")]
    [InlineData(0.4f, new[] { 1, 1 }, "醒神*1", "感觉身体多了股不知名的力量！")]
    [InlineData(0.6f, new int[0], "生命150 内力40", "好舒服，感觉身体恢复了很多……")]
    [InlineData(0.9f, new int[0], "", "我的心意已经传达给了菩萨……")]
    public void One_draw_picks_the_band_and_the_player_says_its_line(float r, int[] choices, string gift, string line)
    {
        var mgr = Mgr();
        var scripted = ScriptedRandom.Install(r).ThenInts(choices);
        Assert.True(mgr.CheckEvent(DialogMgr.PrayerTag));
        Assert.Equal(gift, Gift());
        Assert.Equal("李逍遥: " + line, ClickLine());
        // Leftover numbers would mean that the prayer drew fewer times than its band requires.
        Assert.Empty(scripted.Values);
        Assert.Empty(scripted.Ints);
        Assert.Equal(3, DialogMgr.CheckSpeciaTag(DialogMgr.PrayerTag));
    }

    [Fact]
    public void The_big_gifts_come_with_a_notice_and_the_small_parcel_without()
    {
        var mgr = Mgr();
        ScriptedRandom.Install(0.0099f);
        mgr.CheckEvent(DialogMgr.PrayerTag);
        Assert.Equal(new[] { "side notice: 金钱+10000" }, TakeSaid());
        // The day has to move on, or the second prayer would be refused. TakeSaid has already
        // emptied the notices, so only the small parcel's could appear below.
        GameManager.SaveDataRT.Time = new TimeData(4, 8);
        ScriptedRandom.Install(0.07f).ThenInts(0);
        mgr.CheckEvent(DialogMgr.PrayerTag);
        Assert.Empty(TakeSaid());
        Assert.Equal(1, Root.ItemNum("瘪瘪的包裹"));
    }

    [Fact]
    public void Praying_works_once_a_game_day()
    {
        var mgr = Mgr();
        ScriptedRandom.Install(0.95f);
        Assert.True(mgr.CheckEvent(DialogMgr.PrayerTag));
        ClickLine();
        // A second prayer the same day must not draw: the scripted source has nothing left and would throw.
        Assert.False(mgr.CheckEvent(DialogMgr.PrayerTag));
        Host.Steps(5);
        Assert.False(Speech.IsWaiting);

        GameManager.SaveDataRT.Time = new TimeData(4, 0);
        ScriptedRandom.Install(0.0099f);
        Assert.True(mgr.CheckEvent(DialogMgr.PrayerTag));
        Assert.Equal(10000, Player.Money);
        Assert.Equal(4, DialogMgr.CheckSpeciaTag(DialogMgr.PrayerTag));
        // The second prayer overwrites the stored day; it does not add another entry under the
        // same key.
        Assert.Single(GameManager.SaveDataRT.SpecialTags, t => t.Key == DialogMgr.PrayerTag);
    }

    [Fact]
    public void A_day_already_marked_later_refuses_the_prayer()
    {
        // Day 9 lies ahead of the current day 3. The prayer therefore needs a day later than the
        // stored one, not merely a different one, and the script without numbers shows that
        // nothing is drawn.
        DialogMgr.AddSpecialTag(DialogMgr.PrayerTag, 9);
        ScriptedRandom.Install();
        Assert.False(Mgr().CheckEvent(DialogMgr.PrayerTag));
        Assert.Equal(9, DialogMgr.CheckSpeciaTag(DialogMgr.PrayerTag));
    }

    public override void Dispose()
    {
        Services.Random = random;
        base.Dispose();
    }
}
