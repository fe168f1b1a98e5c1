/*
 * Exercises ContentCheck.CheckStoryGifts, which compares the person, item, mission step and
 * started block of each story gift with the tables and the charts in a folder. One test expects no
 * findings for the shipped gifts. The other writes a chart folder with the single block 有块 and
 * passes its own gifts, so each message can be traced to its row.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

public class StoryGiftContentCheckTests : GameTest
{
    [Fact]
    public void The_shipped_story_gifts_reach_their_persons_items_missions_and_conversations()
    {
        Assert.Empty(ContentCheck.CheckStoryGifts(Services.Files.LoadResourceText, ChartLibrary.DefaultFolder));
    }

    [Fact]
    public void Every_dangling_name_of_a_story_gift_is_reported_with_its_row()
    {
        string folder = Path.Combine(DataPath, "charts");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "charts.txt"), "礼物.chart\n");
        File.WriteAllText(Path.Combine(folder, "礼物.chart"), "chart 礼物\nblock 有块\n  stop\n");
        // Row 0 is valid and must stay silent. Row 1 fails in four names, reported in the order
        // person, item, mission, block. Rows 2 and 3 differ from row 0 only in the step: 2 exists
        // in 初来乍到, 3 and -1 do not.
        var gifts = new[]
        {
            ("兰花", "香囊", "初来乍到", 2, 1, "有块"),
            ("无此人", "无此物", "无此任务", 0, 1, "无此块"),
            ("兰花", "香囊", "初来乍到", 3, 1, "有块"),
            ("兰花", "香囊", "初来乍到", -1, 1, "有块"),
        };
        Assert.Equal(new[]
        {
            "GiftGrid.StoryGifts[1]: the person '无此人' is not in Npc.json",
            "GiftGrid.StoryGifts[1]: the item '无此物' is not in Item.json",
            "GiftGrid.StoryGifts[1]: the mission '无此任务' is not in Mission.json",
            "GiftGrid.StoryGifts[1]: no chart has the block '无此块' the gift starts",
            "GiftGrid.StoryGifts[2]: the mission '初来乍到' has no step 3, so the gift never counts",
            "GiftGrid.StoryGifts[3]: the mission '初来乍到' has no step -1, so the gift never counts",
        }, ContentCheck.CheckStoryGifts(Services.Files.LoadResourceText, folder, gifts));
    }
}
