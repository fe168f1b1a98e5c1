/*
 * Plays the pet association mission from its opening talk to its reward on the shipped chart. The
 * constructor loads the chart and empties the recorded notices.
 */
namespace Lorvane.Tests.Story;

/// <summary>The beggar master's mission that lets the hero into the pet association, through the shipped chart.</summary>
public class PetOriginMissionTests : MissionTest
{
    private readonly DialogMgr dia;

    public PetOriginMissionTests()
    {
        dia = ShippedDialogue();
        TakeSaid();
    }

    [Fact]
    public void Three_buns_for_the_dogs_make_the_hero_a_member()
    {
        const string mission = TalkWindow.PetOrigin;
        dia.StartConversation(mission + "-开始", "");
        ClickLine();
        ClickLine();
        PickOption(0);
        ClickLine();
        Assert.True(Root.IsMissStepOnly(mission, 0));
        // Two buns fall short of three, so the talk ends with the mission still open. Two more
        // make four: three are taken and one is left.
        Root.AddItem("馒头", 2, false);
        dia.StartConversation(mission, "0-丐帮高手");
        Assert.Equal("丐帮高手: 三个馒头，一个都不能少。", ClickLine());
        Assert.False(Root.IsMissComplete(mission));
        Root.AddItem("馒头", 2, false);
        dia.StartConversation(mission, "0-丐帮高手");
        ClickLine();
        // Completion may follow the last click by some steps, so it is awaited, for 60 at most.
        Assert.True(Host.StepUntil(() => Root.IsMissComplete(mission), 60));
        Assert.Equal((1, 3), (Player.ItemNum("馒头"), Player.ItemNum(PetMgr.Coin)));
    }
}
