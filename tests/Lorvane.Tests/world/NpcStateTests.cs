/*
 * Covers the states, titles and trading of a person, all of which depend on rows in the loaded
 * tables. Each test loads the tables, acts on a fresh Npc and checks its State or Titles list
 * together with the notices or logged warnings. A name without a row must leave the person
 * untouched.
 */
namespace Lorvane.Tests.World;

public class NpcStateTests : PersonTest
{
    [Fact]
    public void A_state_is_created_from_its_buff_row_and_removed_when_its_layers_run_out()
    {
        Load();
        var npc = new Npc { Id = 1 };
        npc.AddBuff("坚固", 4, true);
        var state = Assert.Single(npc.State);
        Assert.Equal((4, 10, 0), (state.Layer, state.MaxLayer, state.LastTimes));
        // 4 + 30 layers would be 34, but the row's maximum holds it at 10; taking 100 off then
        // ends the state instead of leaving it negative.
        npc.AddBuff("坚固", 30, false);
        Assert.Equal(10, npc.GetStateLayer("坚固"));
        npc.AddBuff("坚固", -100, true);
        Assert.Empty(npc.State);
        Assert.Equal(new[] { "notice: 「坚固」+4层", "notice: 「坚固」-100层" }, TakeSaid());
    }

    [Fact]
    public void Taking_layers_off_a_state_not_held_leaves_nothing()
    {
        Load();
        var npc = new Npc { Id = 1 };
        npc.AddBuff("中毒", -3, false);
        // A negative count must not create an entry with -3 layers.
        Assert.Empty(npc.State);
    }

    [Fact]
    public void An_unknown_state_or_title_changes_nothing_and_is_logged()
    {
        Load();
        var npc = new Npc { Id = 1, Name = "王大婶" };
        npc.AddBuff("无此状态", 2, true);
        npc.AddTitle("无此称号", true);
        Assert.Empty(npc.State);
        Assert.Empty(npc.Titles);
        Assert.Empty(TakeSaid());
        Assert.Contains(Warnings, w => w.Contains("无此状态"));
        Assert.Contains(Warnings, w => w.Contains("无此称号"));
    }

    [Fact]
    public void The_first_title_is_worn_at_once_and_a_title_is_owned_once()
    {
        Load();
        var npc = new Npc { Id = 1 };
        npc.AddTitle("初出茅庐", false);
        npc.AddTitle("山贼克星", true);
        npc.AddTitle("山贼克星", true);
        Assert.Equal(new[] { (1, true), (2, false) }, npc.Titles.Select(t => (t.Id, t.IsEquip)));
        Assert.NotNull(npc.GetTitle("初出茅庐", true));
        Assert.Null(npc.GetTitle("山贼克星", true));
        // The first title was added silently, so said[0] belongs to 山贼克星.
        var said = TakeSaid();
        Assert.StartsWith("notice: 获得称号：", said[0]);
        Assert.Equal("notice: 你已经拥有了该称号", said[1]);
    }

    [Fact]
    public void Owned_titles_without_a_row_are_passed_over()
    {
        Load();
        // The title without a row comes first, so the lookup has to step past it to reach Id 2.
        var npc = new Npc { Id = 1, Titles = { new TitleSave { Id = 999 }, new TitleSave { Id = 2 } } };
        Assert.Same(npc.Titles[1], npc.GetTitle("山贼克星"));
    }

    [Theory]
    [InlineData("甲", true)]
    [InlineData("乙", false)]
    public void A_person_trades_when_a_trade_table_carries_their_name(string name, bool trades)
    {
        // Set before Load, which reads it; an empty slot list still makes 甲 a trader.
        Files["Data/Trades"] = """[{"Name":"甲","Slots":[]}]""";
        Load();
        Assert.Equal(trades, new Npc { Name = name }.CanTrade());
    }
}
