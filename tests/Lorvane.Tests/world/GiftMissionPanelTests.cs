/*
 * Follows a click from a person's panel to the first line of the conversation it starts. The way
 * leads either through an entry of the talk list or through the gift button and a cell of the
 * GiftWindow; NextLine then reads the single speech window. Game state is touched inside On, while
 * clicks and frames go through the host.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>The missions a gift moves on, as the player meets them: offered in a person's talk list and moved on by the gift window.</summary>
public class GiftMissionPanelTests(GpuHost host) : PersonsTest(host)
{
    private SpeechWindow Speech() => On(() => DialogMgr.Instance!.allSpeechWindows.Single());

    private string NextLine()
    {
        var speech = Speech();
        // The text is read only once the window waits for the player, so that the line is there to
        // compare.
        Assert.True(Host.FramesUntil(() => speech.IsWaiting), "no line came");
        return On(() => speech.ShownName + ": " + speech.Text);
    }

    [Theory]
    [InlineData("兰花", "绣坊的心事", "兰花: 唉……")]
    [InlineData("青衫老剑客", "故人的消息", "青衫老剑客: 后山住着我的一位老朋友，一只通人性的大雕，人称雕兄。")]
    public void The_mission_is_offered_in_its_persons_talk_list(string person, string entry, string line)
    {
        var panel = Panel(person);
        Assert.Contains(entry, EntryTexts(panel.talkWnd));
        Click(Entry(panel.talkWnd, entry));
        Assert.Equal(line, NextLine());
    }

    [Theory]
    [InlineData("兰花", "香囊", "女人的心思", 1, "兰花: 这……这不是绣坊里那只兰草香囊吗？", 2)]
    [InlineData("雕兄", "酱肉包子", "故人的消息", 0, "雕兄: 咕——！", 1)]
    public void The_gift_the_story_waits_for_starts_its_conversation(string person, string item, string mission, int step, string line, int feeling)
    {
        // The gift starts the conversation only at the mission step that waits for it, so the step
        // is set before the panel opens.
        Mission(mission, step, MissionState.ACCEPTED);
        On(() => GameManager.Instance!.AddItem(item, 1, false));
        int before = On(() => Person(person).Feeling);
        var panel = Panel(person);
        Click(panel.giftBtn);
        Host.Frames(2);
        var window = On(() => UIMain.NormalTrans!.Children.Select(c => c.GetBehaviour<GiftWindow>()).OfType<GiftWindow>().Single(w => w.Node.ActiveSelf));
        // Gifts are sorted by value, so the cell is found by the item's name and not by a fixed
        // place.
        int index = On(() => window.Gifts.FindIndex(g => g.Name == item));
        Assert.True(index >= 0, $"{item} is not among the gifts");
        var cell = On(() => window._contentScroll.CellFor(index)!.GetBehaviour<GiftGrid>()!);
        Click(cell.button);
        Assert.Equal(line, NextLine());
        Assert.Equal((before + feeling, 0), On(() => (Person(person).Feeling, GameManager.Player.ItemNum(item))));
    }
}
