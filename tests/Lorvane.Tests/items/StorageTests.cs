/*
 * Pins down how GameManager adds, checks and removes items and equipment in the player's bag. A
 * change can leave several traces that must agree: the bag lists, the statistics, the events
 * counted by the base class, and the messages. TakeSaid empties what it returns, so a second
 * reading shows just what was said since. Two tests also step the Host, because a piece made with
 * its animation is held at once but shown later.
 */
namespace Lorvane.Tests.Items;

public class StorageTests : StoreTest
{
    public StorageTests() : base(5)
    {
    }

    /// <summary>
    /// The notice tells the amount really taken: asking for 3 of 2 reports a loss of 2, and taking
    /// from nothing says nothing. Statistics count gains, so losses leave ItemCount at 0.
    /// </summary>
    [Theory]
    // item, held before, amount, held after, side notice ("" for none; {0} is the coloured name), counted
    [InlineData("馒头", 0, 3, 3, "获得{0}*3", 3)]
    [InlineData("馒头", 2, -1, 1, "失去{0}*1", 0)]
    [InlineData("馒头", 2, -3, 0, "失去{0}*2", 0)]
    [InlineData("馒头", 0, -1, 0, "", 0)]
    [InlineData("馒头", 2, 0, 2, "", 0)]
    [InlineData("无此物", 0, 3, 0, "", 3)]
    public void Adding_and_taking_items_tells_counts_and_raises_one_event(string item, int before, int num, int after, string told, int counted)
    {
        // Put into the list directly, since AddItem would count the setup in the statistics and
        // events.
        if (before > 0) Player.ItemList.Add(new ItemSave { Name = item, Num = before });
        Root.AddItem(item, num, true);
        Assert.Equal(after, Root.ItemNum(item));
        // An item that runs out loses its entry; none with a count of 0 stays behind.
        Assert.Equal(after > 0, Player.ItemList.Any(e => e.Name == item));
        string notice = told.Length == 0 ? "" : "side notice: " + string.Format(told, Colored(item));
        Assert.Equal(notice.Length == 0 ? Array.Empty<string>() : new[] { notice }, TakeSaid());
        Assert.Equal(counted, GameManager.SaveDataRT.Statistics.ItemCount);
        // One event per call, even for a call that changed nothing.
        Assert.Equal(1, ItemEvents);
    }

    [Fact]
    public void A_new_item_goes_to_the_end_of_the_bag_and_its_shortcut_is_the_same()
    {
        Root.AddItem("金疮药", 1, false);
        MyHelper.AddItem("馒头", 2, false);
        Assert.Equal(new[] { "金疮药", "馒头" }, Player.ItemList.Select(e => e.Name));
        Assert.Equal(2, InventoryMgr.GetItemNum("馒头"));
        Assert.Empty(TakeSaid());
    }

    /// <summary>
    /// Holding exactly the amount asked is enough, and asking for 0 passes with none held.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, "")]
    [InlineData(2, 5, false, "notice: 馒头数量不足！")]
    [InlineData(5, 5, true, "")]
    public void An_item_check_tells_which_item_is_short(int held, int asked, bool enough, string told)
    {
        if (held > 0) Root.AddItem("馒头", held, false);
        Assert.Equal(enough, Root.ItemCheck("馒头", asked, true));
        Assert.Equal(told.Length == 0 ? Array.Empty<string>() : new[] { told }, TakeSaid());
    }

    /// <summary>
    /// First row: 2 + 2 = 4 馒头 are asked and 3 held, so the check fails and takes nothing, though
    /// each entry alone would pass. Third row: both items are short and the first one listed is
    /// named. Last row: an empty name is skipped whatever its count.
    /// </summary>
    [Theory]
    // held 馒头 and 金疮药, the four names and counts asked, passes, 馒头 and 金疮药 left, notice
    [InlineData(3, 0, "馒头,,馒头,", "2,0,2,0", false, 3, 0, "馒头数量不足！")]
    [InlineData(4, 1, "馒头,金疮药,馒头,", "2,1,2,0", true, 0, 0, "")]
    [InlineData(0, 0, "金疮药,馒头,,", "1,1,0,0", false, 0, 0, "金疮药数量不足！")]
    [InlineData(1, 1, ",,,", "5,5,5,5", true, 1, 1, "")]
    public void Checking_several_items_sums_a_name_listed_twice_and_takes_only_when_all_are_held(
        int buns, int salves, string names, string counts, bool passes, int bunsLeft, int salvesLeft, string told)
    {
        if (buns > 0) Root.AddItem("馒头", buns, false);
        if (salves > 0) Root.AddItem("金疮药", salves, false);
        var n = names.Split(',');
        var c = counts.Split(',').Select(int.Parse).ToArray();
        Assert.Equal(passes, Root.ItemsCheck(n[0], n[1], n[2], n[3], c[0], c[1], c[2], c[3], true, true));
        Assert.Equal((bunsLeft, salvesLeft), (Root.ItemNum("馒头"), Root.ItemNum("金疮药")));
        // Filtered to Notice, so any side notice told when items are taken does not count.
        var notices = TakeTold().Where(t => t.Kind == ToldKind.Notice).Select(t => t.Text).ToList();
        Assert.Equal(told.Length == 0 ? Array.Empty<string>() : new[] { told }, notices);
    }

    [Fact]
    public void A_piece_is_added_counted_told_and_announced_once()
    {
        var piece = InventoryMgr.CreateEquipment("铁尺", ObjectQuality.RARE, null)!;
        Root.AddEquip(piece, true);
        Assert.Same(piece, Assert.Single(Player.EquipList));
        Assert.Equal(1, GameManager.SaveDataRT.Statistics.EquipCount);
        Assert.Equal(new[] { "notice: 获得装备:" + piece.ColorName() }, TakeSaid());
        Assert.Equal(1, EquipEvents);
    }

    [Fact]
    public void A_template_that_does_not_exist_adds_nothing()
    {
        Assert.Null(Root.AddEquip("无此装备", ObjectQuality.GOOD, true));
        Assert.Empty(Player.EquipList);
        // EquipId stays at 0: a failed lookup must not use up an id.
        Assert.Equal((0, 0, 0), (GameManager.SaveDataRT.Statistics.EquipCount, GameManager.SaveDataRT.EquipId, EquipEvents));
        Assert.Empty(TakeSaid());
        Assert.Single(Warnings);
    }

    [Fact]
    public void Removing_a_worn_piece_takes_it_off_first()
    {
        var piece = Root.AddEquip("铁尺", ObjectQuality.EPIC, false)!;
        Player.Attack = 10;
        double attack = Player.Attack;
        Player.EquipUse(piece, false);
        Assert.True(Player.Attack > attack);
        // Adding the piece has already raised an event; counting restarts so that the removal is
        // measured alone.
        EquipEvents = 0;
        Root.RemoveEquip(piece, true);
        Assert.Empty(Player.EquipList);
        Assert.Empty(Player.EquipedEquip);
        Assert.Equal(attack, Player.Attack);
        Assert.Equal(new[] { "notice: 失去装备:" + piece.ColorName() }, TakeSaid());
        Assert.Equal(1, EquipEvents);
        // A piece no longer held changes nothing and says nothing.
        Root.RemoveEquip(piece, true);
        Assert.Equal(1, EquipEvents);
        Assert.Empty(TakeSaid());
    }

    [Fact]
    public void A_piece_made_with_its_animation_is_held_at_once_and_shown_after_the_wait()
    {
        var shown = new List<Equip>();
        var piece = Root.AddEquip("玉扳指", ObjectQuality.NICE, true, true, shown.Add)!;
        // Held and counted before any frame: a save now keeps it.
        Assert.Same(piece, Assert.Single(Player.EquipList));
        Assert.Equal((1, 1, 1), (GameManager.SaveDataRT.EquipId, GameManager.SaveDataRT.Statistics.EquipCount, EquipEvents));
        Assert.Empty(shown);
        Assert.Empty(TakeSaid());
        // Up to 120 steps are allowed, so the test does not depend on the exact length of the
        // wait.
        Assert.True(Host.StepUntil(() => shown.Count > 0, 120));
        Assert.Same(piece, Assert.Single(shown));
        Assert.Equal(new[] { "notice: 获得装备:" + piece.ColorName() }, TakeSaid());
        // The showing raises no second event; the count is still the one from adding.
        Assert.Equal(1, EquipEvents);
    }

    [Fact]
    public void A_scene_reload_during_the_wait_loses_only_the_showing()
    {
        // Kept before the scene goes, so the piece can be looked up in the save without the
        // destroyed node.
        var save = GameManager.SaveDataRT;
        var piece = Root.AddEquip("千层底靴", ObjectQuality.GOOD, false, true, _ => Assert.Fail("shown after its scene was gone"))!;
        Root.Node.DestroyImmediate();
        Host.Steps(3);
        Assert.Same(piece, Assert.Single(save.Character.EquipList));
        Assert.Empty(TakeSaid());
    }

    [Theory]
    [InlineData(-30, "神兵点数-30")]
    [InlineData(0, "神兵点数+0")]
    [InlineData(12, "神兵点数+12")]
    public void Divine_weapon_points_are_added_with_their_sign(int a, string told)
    {
        // Starting from 5, the row of -30 must end at -25: the points have no floor at 0. Zero is
        // told with a plus sign.
        GameManager.SaveDataRT.EquipPoint = 5;
        Root.AddEquipPoint(a, true);
        Assert.Equal(5 + a, GameManager.SaveDataRT.EquipPoint);
        Assert.Equal(new[] { "side notice: " + told }, TakeSaid());
    }
}
