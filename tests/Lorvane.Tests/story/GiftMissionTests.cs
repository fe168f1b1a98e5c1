using Lorvane.Platform;

namespace Lorvane.Tests.Story;

/// <summary>The two missions a gift moves on, played through the shipped charts to the gift and its conversation.</summary>
public class GiftMissionTests : MissionTest
{
    private readonly DialogMgr dia;

    public GiftMissionTests()
    {
        dia = ShippedDialogue();
        TakeSaid();
    }

    private void Talk(string mission, string person) => dia.StartConversation(mission, Save(mission).Step + "-" + person);

    /// <summary>The value the gift window gives the item for the person, as a tap on its cell asks for it.</summary>
    private static int Gift(string person, string item, int value = 0) =>
        GiftGrid.StoryGift(NpcMgr.GetRTNpc(person)!, InventoryMgr.GetItem(item)!, value);

    [Fact]
    public void The_sachet_from_the_aunt_given_to_lanhua_finishes_her_mission()
    {
        dia.StartConversation("女人的心思-开始", "");
        Assert.Equal("兰花: 唉……", ClickLine());
        PickOption(0);
        ClickLine();
        ClickLine();
        Assert.True(Root.IsMissStepOnly("女人的心思", 0));
        // Before the aunt has spoken the sachet is an ordinary gift and no conversation starts.
        Root.AddItem("香囊", 1, false);
        Assert.Equal(5, Gift("兰花", "香囊", 5));
        Host.Steps(5);
        Assert.False(Speech.IsWaiting);
        Root.AddItem("香囊", -1, false);
        Talk("女人的心思", "王大婶");
        Assert.StartsWith("王大婶: 兰花那丫头？", ClickLine());
        ClickLine();
        Assert.True(Host.StepUntil(() => Save("女人的心思").Step == 1, 60));
        Assert.Equal(1, Player.ItemNum("香囊"));
        Assert.Equal(2, Gift("兰花", "香囊"));
        Assert.Equal("兰花: 这……这不是绣坊里那只兰草香囊吗？", ClickLine());
        ClickLine();
        Assert.True(Host.StepUntil(() => Root.IsMissComplete("女人的心思"), 60));
        Host.Steps(5);
        Assert.Equal((80, 1), (Player.Exp, Player.ItemNum("桂花酒")));
        Assert.Single(TakeSaid(), s => s == "side notice: 完成任务:女人的心思");
    }

    [Fact]
    public void The_buns_fed_to_the_eagle_bring_the_old_swordsman_his_news()
    {
        dia.StartConversation("故人的消息-开始", "");
        ClickLine();
        ClickLine();
        PickOption(0);
        Assert.StartsWith("青衫老剑客: 它最爱吃酱肉包子。", ClickLine());
        Assert.True(Host.StepUntil(() => Player.ItemNum("酱肉包子") == 2, 60));
        Assert.True(Root.IsMissStepOnly("故人的消息", 0));
        Assert.Equal(1, Gift("雕兄", "酱肉包子"));
        Assert.Equal("雕兄: 咕——！", ClickLine());
        ClickLine();
        ClickLine();
        Assert.True(Host.StepUntil(() => Save("故人的消息").Step == 1, 60));
        // Past its step the bun is valued as any other gift.
        Assert.Equal(0, Gift("雕兄", "酱肉包子"));
        Host.Steps(5);
        Assert.False(Speech.IsWaiting);
        Talk("故人的消息", "青衫老剑客");
        Assert.StartsWith("青衫老剑客: 它还认得酱肉包子的味道？", ClickLine());
        ClickLine();
        Assert.True(Host.StepUntil(() => Root.IsMissComplete("故人的消息"), 60));
        Host.Steps(5);
        Assert.Equal((150, 200), (Player.Exp, Player.Money));
    }
}
