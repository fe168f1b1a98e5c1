/*
 * Checks what the dialogue manager stores, without playing a conversation: story tags, the
 * triggers of a mission, dialogues already seen, and the description tokens that read trigger
 * keys. The constructor accepts one mission and gives it a trigger, so the tests start from a save
 * that already has one entry. They then change the store through DialogMgr and read it back
 * through its getters or straight from the save data.
 */
namespace Lorvane.Tests.Story;

public class StoryStoreTests : MissionTest
{
    public StoryStoreTests()
    {
        // The trigger set here takes index 0 of the mission's list, which is why a 打猎 trigger
        // added by a row is read back at index 1 and index 2 is already past the end.
        AddMission("甲");
        Root.MissionAccept("甲");
        DialogMgr.SetTrigger("甲", "完成时限", 12);
    }

    /// <summary>
    /// Each row runs its steps ("tag+ key n", "tag= key n", "tri+ miss key n") and then reads one value
    /// ("tag key", "tri miss key", "key miss index"), with the number of story tags afterwards.
    /// </summary>
    [Theory]
    [InlineData("tag+ 搏击俱乐部 1;tag+ 搏击俱乐部 1;tag+ 搏击俱乐部 1", "tag 搏击俱乐部", "3", 1)]
    [InlineData("", "tag 从未设过", "-1", 0)]
    [InlineData("tag= 从未设过 5", "tag 从未设过", "-1", 0)]
    [InlineData("tag+ 门派华山 0;tag= 门派华山 5", "tag 门派华山", "5", 1)]
    [InlineData("tag+ 偷书次数 -2;tag+ 偷书次数 3", "tag 偷书次数", "1", 1)]
    [InlineData("tri+ 甲 打猎 0", "tri 甲 打猎", "0", 0)]
    [InlineData("tri+ 甲 打猎 2;tri+ 甲 打猎 3", "tri 甲 打猎", "5", 0)]
    [InlineData("", "tri 甲 打猎", "-1", 0)]
    [InlineData("tri+ 无存档 打猎 2", "tri 无存档 打猎", "-1", 0)]
    [InlineData("tri+ 甲 打猎 2", "key 甲 0", "完成时限", 0)]
    [InlineData("tri+ 甲 打猎 2", "key 甲 1", "打猎", 0)]
    [InlineData("tri+ 甲 打猎 2", "key 甲 2", "", 0)]
    [InlineData("", "key 甲 -1", "", 0)]
    [InlineData("", "key 无存档 0", "", 0)]
    public void Tags_and_triggers_read_minus_one_when_absent_and_never_get_a_second_entry(string steps, string read, string expected, int tags)
    {
        // Dropping empty entries lets a row with no steps skip the loop, so it reads the store
        // just as the constructor left it.
        foreach (var step in steps.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = step.Split(' ');
            switch (f[0])
            {
                case "tag+": DialogMgr.AddSpecialTag(f[1], int.Parse(f[2])); break;
                case "tag=": DialogMgr.SetSpecialTagToValue(f[1], int.Parse(f[2])); break;
                case "tri+": DialogMgr.SetTrigger(f[1], f[2], int.Parse(f[3])); break;
            }
        }
        var r = read.Split(' ');
        string got = r[0] switch
        {
            "tag" => DialogMgr.CheckSpeciaTag(r[1]).ToString(),
            "tri" => DialogMgr.CheckTrigger(r[1], r[2]).ToString(),
            _ => DialogMgr.GetTriggerKey(r[1], int.Parse(r[2])),
        };
        Assert.Equal(expected, got);
        Assert.Equal(tags, Data.SpecialTags.Count);
        // Adding 2 and then 3 to 打猎 must give one trigger holding 5, not two entries with the same
        // key; this holds for the rows that touch no trigger too.
        Assert.Equal(Save("甲").Triggers.Count, Save("甲").Triggers.Select(t => t.Key).Distinct().Count());
        Assert.DoesNotContain(Data.Mission, m => m.Name == "无存档");
    }

    [Fact]
    public void Setting_a_tag_answers_whether_it_existed()
    {
        // Setting a tag that was never added answers false and creates nothing, whereas a tag set
        // to 0 still exists and reads 0 rather than -1.
        Assert.False(DialogMgr.SetSpecialTagToValue("市场令牌使用次数", 0));
        DialogMgr.AddSpecialTag("市场令牌使用次数", 4);
        Assert.True(DialogMgr.SetSpecialTagToValue("市场令牌使用次数", 0));
        Assert.Equal(0, DialogMgr.CheckSpeciaTag("市场令牌使用次数"));
    }

    [Fact]
    public void A_seen_dialogue_is_recorded_once_with_its_first_play_time_and_only_when_the_table_has_it()
    {
        Data.PlayTotalTime = 30;
        DialogMgr.AddNormalDialogTag("王大婶家常");
        // The clock moves between the two calls so that a repeated recording would show: the entry
        // must keep 30, not 90.
        Data.PlayTotalTime = 90;
        DialogMgr.AddNormalDialogTag("王大婶家常");
        DialogMgr.AddNormalDialogTag("没有这段对话");
        var seen = Assert.Single(Data.DialogSave);
        Assert.Equal(("王大婶家常", 1, 30f), (seen.Name, seen.Id, seen.CompleteTimeForReal));
    }

    [Fact]
    public void The_mission_tokens_of_description_texts_read_the_trigger_keys()
    {
        AddMission("使命必达", MissionType.SPECIAL);
        // The trigger order matters, since the number after the mission name is an index into it:
        // 1 gives 王大婶, and 2 is past the end and gives an empty string.
        Data.Mission.Add(new MissionSave { Name = "使命必达", MissionState = MissionState.ACCEPTED, Triggers = { new("完成时限", 24), new("王大婶", 2) } });
        Assert.Equal("送到王大婶家", GameManager.ParseGameString("送到{使命必达1}家"));
        Assert.Equal("送到家", GameManager.ParseGameString("送到{使命必达2}家"));
    }
}
