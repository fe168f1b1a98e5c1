using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Estates;

/// <summary>
/// The built program played from a script from the scene of 青石镇: 丐帮高手's association entry, the
/// hub's breakthrough (a pet chosen, its column and a slot bought, an art taught) and its pet arts (one unlocked).
/// </summary>
public class PetBreakthroughPlayTests : PlayFolderTest
{
    [Fact]
    public void A_member_of_the_association_breaks_a_pet_through_then_unlocks_an_art_from_the_hub()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        save.Character.Money = 20000;
        save.Character.ItemList.Add(new ItemSave { Name = PetMgr.Coin, Num = 25 });
        save.Character.ItemList.Add(new ItemSave { Name = "剑舞碎片", Num = 5 });
        save.Mission.Add(new MissionSave { Id = 63, Name = TalkWindow.PetOrigin, MissionState = MissionState.COMPLETED });
        save.PetId = 1;
        save.PetWuXue.AddSpecialTag("雷电拳", 1);
        // A pet tells whether it is fielded from the running game, which this process has not; the pet
        // goes into the document as the person record it extends.
        var fox = new Npc { Id = 0, Name = "白狐", Quality = ObjectQuality.RARE, Level = 5, Hplimit = 260, Hp = 260, Mplimit = 80, Mp = 80, Attack = 30, Defend = 18, Speed = 22, Smart = 70 };
        fox.SkillList.Add(new SkillSave { Name = NpcMgr.BasicAttack });
        var doc = JObject.Parse(UtilityHelper.Serialize(save));
        doc["Pet"] = new JArray(JObject.Parse(UtilityHelper.Serialize(fox)));
        UtilityHelper.WriteBytes(UtilityHelper.EncipherDocument(doc), Path.Combine(PlayProcess.DataFolder(folder), "档1.json"));
        var (code, error) = PlayProcess.Run(folder, string.Join('\n', ToLoadWindow.Concat(new[]
        {
            "click 档1",
            "wait-text 欢迎来到Lorvane 1800",
            "wait 60",
            "click 丐帮高手",
            "wait-window InteractWindow 120",
            "click 口袋协会",
            "wait-window PetMarketWindow",
            "click tupoBtn",
            "wait-window PetTuPoWindow",
            "wait 10",
            "click addBtn",
            "wait-text 选择宠物",
            "wait 10",
            "click 白狐",
            "wait 20",
            "click skillUnlockBtn",
            "wait-text 要花20口袋币解锁武学栏吗？",
            "click 确定",
            "wait 20",
            "click lockBtn",
            "wait-text 需要10000金钱解锁新的栏位",
            "click 确定",
            "wait 20",
            "click addBtn",
            "wait-text 学习武学",
            "wait 10",
            "click 雷电拳",
            "wait 30",
            "screenshot breakthrough.png",
            "click closeBtn",
            "wait 30",
            "click wuxueBtn",
            "wait-window PetWuXueWindow",
            "wait 10",
            "click 剑舞",
            "wait-text 来解锁，确定要解锁吗？",
            "click 确定",
            "wait 30",
            "screenshot arts.png",
            "",
        })));
        Assert.True(code == 0, error);
        foreach (var shot in new[] { "breakthrough.png", "arts.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
        string tail = log[Math.Max(0, log.Length - 3000)..];
        Assert.True(log.Contains("notice: 解锁成功"), tail);
        Assert.True(log.Contains("白狐学会武功"), tail);
        Assert.True(log.Contains("notice: 解锁武学："), tail);
    }
}
