/*
 * Covers both sides of a mission reward: the text that describes it and the granting that changes
 * the player. GetRewardStr reads the reward and looks up names for their colours; GetReward
 * applies it and raises notices. The later tests reach the granting through Root.MissionComplete,
 * where a bad reward must not undo the completion. Expected colours are taken from the loaded
 * tables, so table edits do not break the comparison.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Story;

public class MissionRewardTests : MissionTest
{
    private static string Colored(string item) => InventoryMgr.GetItem(item)!.ColorName();

    /// <summary>Rows by what the reward holds; the colours come from the loaded tables, so they are built here.</summary>
    [Theory]
    [InlineData("money")]
    [InlineData("nothing")]
    [InlineData("numbers")]
    [InlineData("items")]
    [InlineData("equipment")]
    [InlineData("affection")]
    [InlineData("specials")]
    public void The_reward_text_lists_what_the_reward_holds(string row)
    {
        // Names that are not found are left out of the text, and negative numbers keep their sign.
        // For equipment the Value is a quality and not a count, so new("铁尺", 2) reads *1 in the
        // colour of quality 2.
        var (reward, text) = row switch
        {
            "money" => (new MissionReward { Money = 500 }, "500金钱"),
            "nothing" => (new MissionReward(), ""),
            "numbers" => (new MissionReward { EXP = 50, Money = -20, Fame = 3, Good = -5 }, "50经验,-20金钱,3声望,-5善恶"),
            "items" => (new MissionReward { Items = new StringToInt[] { new("馒头", 3), new("无此物", 1), new("山贼令牌", 1) } },
                Colored("馒头") + "*3," + Colored("山贼令牌") + "*1"),
            "equipment" => (new MissionReward { Equipments = new StringToInt[] { new("铁尺", 2) } }, "<color=#00FFFF>铁尺</color>*1"),
            "affection" => (new MissionReward { Feelings = new StringToInt[] { new("王大婶", 5), new("无此人", 5) } },
                NpcMgr.GetInNpc("王大婶")!.ColorName() + "好感*5"),
            _ => (new MissionReward { Specials = new StringToString[] { new("解锁武功", "野球拳"), new("Quennet大礼", "") } },
                "解锁武功「" + SkillMgr.GetSkill("野球拳")!.ColorName() + "」,Quennet在的神秘大礼~"),
        };
        Assert.Equal(text, reward.GetRewardStr());
    }

    [Fact]
    public void Everything_is_granted_with_its_notice_in_order()
    {
        var reward = new MissionReward
        {
            EXP = 50, Money = 100, Fame = 2, Good = 3, Items = new StringToInt[] { new("馒头", 3) },
            Equipments = new StringToInt[] { new("铁尺", 1) }, Feelings = new StringToInt[] { new("王大婶", 5) },
            Specials = new StringToString[] { new("解锁武功", "野球拳"), new("Quennet大礼", "") },
        };
        // Read before granting, because the starting feeling comes from loaded data and just the
        // difference of 5 is known here.
        int feeling = NpcMgr.GetRTNpc("王大婶")!.Feeling;
        reward.GetReward();
        Assert.Equal((50, 100, 2, 3, 3), (Player.Exp, Player.Money, Player.Fame, Player.Good, Player.ItemNum("馒头")));
        // The Value 1 of the equipment entry becomes the quality GOOD; a single piece is given.
        Assert.Equal(("铁尺", ObjectQuality.GOOD), (Player.EquipList.Single().Name, Player.EquipList.Single().Quality));
        Assert.Equal(feeling + 5, NpcMgr.GetRTNpc("王大婶")!.Feeling);
        string skill = SkillMgr.GetSkill("野球拳")!.ColorName();
        // The order is numbers, items, equipment, feelings, specials. Gaining Good is told in
        // words instead of as +3, and the unlocked skill is announced twice, as a message and as a
        // notice. The second special raises no notice.
        Assert.Equal(new[]
        {
            "side notice: 经验+50", "side notice: 金钱+100", "side notice: 声望+2", "side notice: 你变得更正气凌然了……",
            "side notice: 获得" + Colored("馒头") + "*3", "notice: 获得装备:" + Player.EquipList[0].ColorName(),
            "side notice: " + NpcMgr.GetRTNpc("王大婶")!.ColorName() + "好感度+5",
            "message: " + skill + "已解锁，可在古玲玲处进行兑换", "notice: " + skill + "已解锁，可在古玲玲处进行兑换",
        }, TakeSaid());
    }

    [Fact]
    public void A_bad_entry_is_logged_with_the_mission_and_the_rest_is_still_granted()
    {
        var mission = AddMission("赏");
        mission.Rewards = new MissionReward
        {
            Money = 10,
            Items = new StringToInt[] { new("无此物", 1), new("馒头", 2) },
            Equipments = new StringToInt[] { new("无此装备", 1), new("铁尺", 0) },
            Feelings = new StringToInt[] { new("无此人", 3) },
            Specials = new StringToString[] { new("解锁武功", "无此武功") },
        };
        Root.MissionAccept("赏");
        // One error for each unknown name: the item, the equipment, the person and the skill.
        ExpectErrors(4);
        Root.MissionComplete("赏");
        Assert.True(Root.IsMissComplete("赏"));
        // A bad entry is skipped by itself, so the 2 馒头 after 无此物 still arrive. 铁尺 with Value 0
        // gives one piece, since 0 is a quality too.
        Assert.Equal((10, 2, 1), (Player.Money, Player.ItemNum("馒头"), Player.EquipList.Count));
        Assert.All(Log.Errors, e => Assert.StartsWith("任务奖励：赏: ", e.Message));
        Assert.Contains(TakeSaid(), s => s == "sound: 小游戏成功1");
    }

    [Fact]
    public void A_reward_that_throws_while_granting_keeps_the_completion()
    {
        var mission = AddMission("坏赏");
        // The null list makes granting throw partway, after the money has been paid.
        mission.Rewards = new MissionReward { Money = 5, Items = null! };
        Root.MissionAccept("坏赏");
        ExpectErrors(1);
        Root.MissionComplete("坏赏");
        // The state is kept despite the exception, and so are the 5 coins already granted. The
        // error is logged with the mission's name and the closing sound still plays, so the
        // exception does not leave MissionComplete.
        Assert.True(Root.IsMissComplete("坏赏"));
        Assert.Equal(5, Player.Money);
        Assert.Contains("mission reward of '坏赏'", Log.Errors.Single().Message);
        Assert.Equal("sound: 小游戏成功1", TakeSaid().Last());
    }
}
