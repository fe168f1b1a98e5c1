/*
 * Tests the operations that change the player's numbers, the MyHelper checks for having enough,
 * the chance draw and the opening of windows by name. The constructor loads a game and adds a
 * counting listener to the static money event. Value, Set and Add turn the label in a theory row
 * into the matching player field or GameManager call, which lets one theory cover five quantities.
 * TakeSaid gives what the player was told as lines that begin with the kind of message.
 */
using Lorvane.Tests.Support;
using Lorvane.Tests.World;
using Newtonsoft.Json;

namespace Lorvane.Tests.Core;

public class PlayerOperationsTests : PersonTest
{
    private int moneyEvents;

    public PlayerOperationsTests()
    {
        Load();
        GameManager.OnMoneyCnaged += () => moneyEvents++;
    }

    /// <summary>
    /// Looked up anew on each use, so a test that replaces the game root goes on with the new one.
    /// </summary>
    private static GameManager Root => GameManager.Instance!;

    /// <summary>
    /// 善恶 has no arm of its own and is reached through the default. A new quantity needs an arm
    /// here, in Set and in Add, or it would be taken for Good.
    /// </summary>
    private static int Value(string what) => what switch
    {
        "金钱" => Player.Money,
        "声望" => Player.Fame,
        "经验" => Player.Exp,
        "体力" => Player.Tp,
        _ => Player.Good,
    };

    private static void Set(string what, int value)
    {
        switch (what)
        {
            case "金钱": Player.Money = value; break;
            case "声望": Player.Fame = value; break;
            case "经验": Player.Exp = value; break;
            case "体力": Player.Tp = value; break;
            default: Player.Good = value; break;
        }
    }

    private static void Add(string what, int a)
    {
        switch (what)
        {
            case "金钱": Root.AddMoney(a, true); break;
            case "声望": Root.AddFame(a, true); break;
            case "经验": Root.AddExp(a, true); break;
            case "体力": Root.AddTp(a, true); break;
            default: Root.AddGood(a); break;
        }
    }

    /// <summary>
    /// Money stays between 0 and 2000000000, so 1999999000 + 200000000 stops at the top. Fame and
    /// experience stop at the ends of int instead of wrapping, and fame may be negative. Stamina
    /// stops at 200 but may fall below zero. The notice states the amount asked for, not the amount
    /// applied: "金钱-500" although only 300 was there. A zero is silent for stamina, "+0" for money,
    /// and counts as upward for virtue.
    /// </summary>
    [Theory]
    // what, held before, amount, held after, what the player is told ("" for nothing)
    [InlineData("金钱", 300, -500, 0, "金钱-500")]
    [InlineData("金钱", 300, 0, 300, "金钱+0")]
    [InlineData("金钱", 2000000000, 200000000, 2000000000, "金钱+200000000")]
    [InlineData("金钱", 1999999000, 200000000, 2000000000, "金钱+200000000")]
    [InlineData("声望", 5, -8, -3, "声望-8")]
    [InlineData("声望", int.MaxValue - 5, 10, int.MaxValue, "声望+10")]
    [InlineData("声望", int.MinValue + 5, -10, int.MinValue, "声望-10")]
    [InlineData("经验", int.MaxValue, 1, int.MaxValue, "经验+1")]
    [InlineData("体力", 200, 0, 200, "")]
    [InlineData("体力", 200, -300, -100, "体力-300")]
    [InlineData("体力", 180, 50, 200, "体力+50")]
    [InlineData("善恶", 7, 0, 7, "你变得更正气凌然了……")]
    [InlineData("善恶", 7, -9, -2, "你变得更邪气逼人了……")]
    public void A_change_keeps_its_bounds_and_tells_the_player(string what, int before, int a, int after, string told)
    {
        Set(what, before);
        Add(what, a);
        Assert.Equal(after, Value(what));
        Assert.Equal(told.Length == 0 ? Array.Empty<string>() : new[] { "side notice: " + told }, TakeSaid());
    }

    /// <summary>
    /// A loss lowers what the player holds but never the lifetime totals, and 700 counts in full
    /// into all three.
    /// </summary>
    [Theory]
    [InlineData(-500, 0)]
    [InlineData(0, 0)]
    [InlineData(700, 700)]
    public void Only_gains_count_into_the_totals_and_every_money_change_is_announced(int a, long counted)
    {
        Player.Money = 300;
        Root.AddMoney(a, false);
        Root.AddFame(a, false);
        Root.AddExp(a, false);
        var totals = GameManager.SaveDataRT.Statistics;
        Assert.Equal((counted, counted, counted), (totals.TotalMoney, totals.TotalFame, totals.TotalExp));
        // One event even for an amount of 0, and none from the fame and experience calls.
        Assert.Equal(1, moneyEvents);
        Assert.Empty(TakeSaid());
    }

    /// <summary>
    /// The throwing listener stands between two counting ones. Both counters reach 1, so each
    /// listener is called under its own guard and the money has changed regardless.
    /// </summary>
    [Fact]
    public void A_failing_money_listener_is_logged_and_the_change_and_the_other_listeners_still_happen()
    {
        ExpectErrors(1);
        int after = 0;
        GameManager.OnMoneyCnaged += () => throw new InvalidOperationException("window gone");
        GameManager.OnMoneyCnaged += () => after++;
        Root.AddMoney(25, false);
        Assert.Equal((25, 1, 1), (Player.Money, moneyEvents, after));
    }

    /// <summary>
    /// The event is static, yet a listener lasts only as long as the root it was added under. After
    /// the root is replaced, a money change must not reach the constructor's counter.
    /// </summary>
    [Fact]
    public void Listeners_of_a_game_root_go_with_it()
    {
        var old = Root;
        old.Node.DestroyImmediate();
        new Lorvane.Platform.Node("GameManager").AddBehaviour<GameManager>();
        Root.AddMoney(1, false);
        Assert.Equal(0, moneyEvents);
    }

    /// <summary>
    /// In the last row the name looks like a rich-text tag. A zero-width space after '&lt;' breaks
    /// it up, so the notice shows the name as text instead of obeying it.
    /// </summary>
    [Theory]
    [InlineData("身法", 5, "你的身法提高了……")]
    [InlineData("身法", -5, "你的身法降低了……")]
    [InlineData("<size=90>x", 1, "你的<\u200Bsize=90>x提高了……")]
    public void An_attribute_outside_the_table_changes_nothing_but_is_still_announced(string name, int a, string told)
    {
        // Comparing the serialized player catches a change in any saved value, not just the ones a
        // test would think to name.
        string before = JsonConvert.SerializeObject(Player);
        Root.AddBasic(name, a);
        Assert.Equal(before, JsonConvert.SerializeObject(Player));
        Assert.Equal(new[] { "notice: " + told }, TakeSaid());
    }

    /// <summary>
    /// Starting from 0, 600 is cut to the cap of 500, while -3 is kept: there is no floor at zero.
    /// </summary>
    [Theory]
    [InlineData("拳掌", 600, 500)]
    [InlineData("毒术", -3, -3)]
    [InlineData("医术", 40, 40)]
    public void A_skill_value_moves_within_its_cap(string name, int a, int expected)
    {
        Root.AddBasic(name, a);
        int value = name switch { "拳掌" => Player.Quan, "毒术" => Player.Du, _ => Player.Yi };
        Assert.Equal(expected, value);
        Assert.Equal(new[] { "notice: 你的" + name + (a < 0 ? "降低了……" : "提高了……") }, TakeSaid());
    }

    /// <summary>
    /// Two messages for one change, in this order: the side notice with the amount to two decimals,
    /// then the general notice.
    /// </summary>
    [Fact]
    public void A_limit_raise_shows_the_attribute_notice_and_the_general_one()
    {
        Player.Hplimit = 100;
        Root.AddBasic("生命上限", 10);
        Assert.Equal(110, Player.Hplimit);
        Assert.Equal(new[] { "side notice: 「生命上限」+10.00", "notice: 你的生命上限提高了……" }, TakeSaid());
    }

    /// <summary>
    /// Each row pairs a check with the setter of the quantity it reads and the text for a shortage.
    /// The setters look up the player and the save only when called, so they act on the running
    /// test's game.
    /// </summary>
    public static TheoryData<Func<int, bool, bool>, Action<int>, string> Tests => new()
    {
        { MyHelper.CheckMoney, n => Player.Money = n, "金钱不足！" },
        { MyHelper.CheckTp, n => Player.Tp = n, "体力不足！" },
        { MyHelper.CheckEquipPoint, n => GameManager.SaveDataRT.EquipPoint = n, "神兵点数不足！" },
        { MyHelper.CheckMaoXianPoint, n => GameManager.SaveDataRT.LiLian.MaoXianPoint = n, "冒险点数不足！" },
        { MyHelper.CheckFame, n => Player.Fame = n, "声望不足！" },
        { MyHelper.CheckExp, n => Player.Exp = n, "经验不足！" },
    };

    /// <summary>
    /// With 100 held, 100 passes quietly even with the flag on, and 101 fails, with a notice only
    /// if asked. The save is the same before and after: a check spends nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tests))]
    public void A_test_passes_at_exactly_enough_and_names_what_is_short_only_when_asked(Func<int, bool, bool> check, Action<int> have, string shortText)
    {
        have(100);
        string before = JsonConvert.SerializeObject(GameManager.SaveDataRT);
        Assert.True(check(100, true));
        Assert.False(check(101, false));
        Assert.Empty(TakeSaid());
        Assert.False(check(101, true));
        Assert.Equal(new[] { "notice: " + shortText }, TakeSaid());
        Assert.Equal(before, JsonConvert.SerializeObject(GameManager.SaveDataRT));
    }

    /// <summary>
    /// The comparison includes equality, so a chance of 0 still passes on a draw of exactly 0 and
    /// fails on 0.0001.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.0001f, false)]
    [InlineData(0.3f, 0.3f, true)]
    [InlineData(0.3f, 0.31f, false)]
    public void The_chance_test_passes_when_the_draw_is_not_above_the_chance(float chance, float draw, bool passes)
    {
        // The generator is shared by the whole process, so it is put back even when the assertion
        // fails; otherwise later tests would draw the scripted number.
        var random = Lorvane.Platform.Services.Random;
        try
        {
            ScriptedRandom.Install(draw);
            Assert.Equal(passes, MyHelper.Rate(chance));
        }
        finally
        {
            Lorvane.Platform.Services.Random = random;
        }
    }

    /// <summary>
    /// An exception from any of the five names, the unknown and the empty one included, would fail
    /// the test. Two of them bring the "not in the game yet" warning.
    /// </summary>
    [Fact]
    public void Only_the_known_window_names_are_recognised_and_none_of_them_breaks()
    {
        foreach (var name in new[] { "LiLian", "天天菜园", "天天牧场", "别的", "" }) Root.OpenPanel(name);
        Assert.Equal(2, Warnings.Count(w => w.Contains("not in the game yet")));
        // With no screen the training window is asked for and not shown.
        Assert.Single(Warnings, w => w.Contains("'" + LiLianWindow.TemplateName + "'"));
    }
}
