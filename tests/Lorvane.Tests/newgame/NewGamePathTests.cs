/*
 * Plays a new game in one long test whose steps each rely on the screen the step before left open,
 * acting through pointer clicks and typed text. Waits are counted in frames: FramesUntil gives a
 * window a budget in which to appear, and Host.Frames lets the screen settle before a screenshot.
 * ClickLines empties the conversation a step may have started, while Clock and Scene read back
 * when and where the player is. The name typed in the new-character window is checked again on the
 * player in the hut and in the autosave.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.Title;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.NewGame;

/// <summary>
/// A new game played through the real windows from the title: the loading bar, the new-character
/// window, the opening pictures and lines, the hut on the first morning, the big map and the town,
/// and back and forth until the second day begins and is saved.
/// </summary>
public class NewGamePathTests(GpuHost host) : TitleTest(host)
{
    private const string Name = "李逍遥";

    private void Click(UiElement element) => PointerClicks.Click(Host, Input, element);

    /// <summary>Clicks through the lines of whatever conversation is showing; gives them back as "speaker: text".</summary>
    private List<string> ClickLines()
    {
        // Ends when the speech window has not waited for a click within 20 frames, or at 12 lines.
        // With no conversation running the list comes back empty, so it can be called after any
        // move; a count of 12 means the cap was hit and the talk may not be over.
        var lines = new List<string>();
        var speech = On(() => DialogMgr.Instance!.allSpeechWindows.Single());
        while (lines.Count < 12 && FramesUntil(() => speech.IsWaiting, 20))
        {
            lines.Add(On(() => speech.ShownName + ": " + speech.Text));
            Click(((SpeechWindowLook)speech.Look!).clickArea);
        }
        return lines;
    }

    /// <summary>
    /// Read from the label and not from the save, so the hour compared is the one the player sees.
    /// </summary>
    private string Clock() => On(() => UIScene.Instance!.look!.dayText.Text);

    private string Scene() => On(() => WorldMgr.Instance!.SceneName);

    [Fact]
    public void From_the_title_to_the_second_day()
    {
        On(() =>
        {
            AssetBundleLoaderMgr.ForgetForTests();
            GameScenes.Register();
            SceneManager.LoadScene(GameScenes.Title);
        });
        var title = On(() => StartInterfaceMgr.Instance!);
        Assert.True(FramesUntil(() => title.contentObj.ActiveSelf, 2000));
        Host.Frames(40);
        Screenshot("path-01-title");

        Click(title.newGameBtn);
        Assert.True(FramesUntil(() => UIMain.Canvas?.GetBehaviourInChildren<LoadingWindow>() is not null, 120));
        Host.Frames(20);
        Screenshot("path-02-loading");
        Assert.True(FramesUntil(() => UIMain.NormalTrans?.GetBehaviourInChildren<StartWindow>() is not null, 2000), "no new-character window");
        var window = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<StartWindow>()!);
        Host.Frames(10);
        Screenshot("path-03-new-character");

        // Emptied before typing, because the check below compares the whole text of the field with
        // the typed name.
        On(() => window.nameInput.Text = "");
        Click(window.nameInput);
        Input.Type(Name);
        Host.Frames(2);
        Assert.Equal(Name, On(() => window.nameInput.Text));
        Click(window.iconImg);
        Screenshot("path-04-portraits");
        Click(window.profileBtns[2]);
        // Both rolls are copied with ToArray, so a window that refills its own list cannot change
        // the earlier one under the comparison.
        var before = On(() => window.startstats.ToArray());
        Click(window.randomBtn);
        var roll = On(() => window.startstats.ToArray());
        Assert.NotEqual(before, roll);
        Click(window.startBtn);
        var confirm = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);
        Screenshot("path-05-watch-the-opening");
        Click(confirm._confirmBtn);

        Assert.True(FramesUntil(() => UIMain.PopupTrans!.GetBehaviourInChildren<StartStoryWindow>() is not null, 60));
        var story = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<StartStoryWindow>()!);
        // One click for each picture; the click on the last one leaves the opening lines to be
        // read by ClickLines.
        for (int i = 0; i < story.allPics.Count; i++)
        {
            Host.Frames(2);
            Screenshot($"path-06-opening-{i + 1}");
            Click(story.storyImg);
        }
        Host.Frames(3);
        Screenshot("path-07-opening-line");
        var lines = ClickLines();
        // Fewer than 12 lines shows that the talk ran out by itself and was not cut off by the
        // cap.
        Assert.True(lines.Count < 12, string.Join("\n", lines));
        Assert.Contains(lines, l => l.StartsWith(Name + ": ", StringComparison.Ordinal));

        Assert.True(FramesUntil(() => WorldMgr.Instance!.SceneName == DialogMgr.FirstScene, 60));
        // The first morning offers the guide; this walk declines it and clicks through the narrator's reminder.
        var offer = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);
        Assert.Equal(NewUserMgr.Question, On(() => offer._megText.Text));
        Click(offer._cancelBtn!);
        Host.Frames(40);
        Assert.Contains(ClickLines(), l => l == "旁白: " + NewUserMgr.DeclinedLine.Replace("\n", "\n", StringComparison.Ordinal));
        Assert.Equal(NewUserMgr.Declined, On(() => GameManager.SaveDataRT.NewUserStep));
        Assert.Equal("第1天8时", Clock());
        var player = On(() => GameManager.Player);
        // Portrait button 2 must have become "Character2", and the fourth rolled value must have
        // become Smart.
        Assert.Equal((Name, "Character2", roll[3]), (player.Name, player.Profile, player.Smart));
        Host.Frames(30);
        Screenshot("path-08-hut");

        var ui = On(() => UIScene.Instance!);
        // Counts the clicks that travel, each of which costs an hour from the start at 8. If the
        // big map takes two clicks and the town one more, moves is 3 and the town clock must read
        // 第1天11时.
        int moves = 0;
        while (Scene() != WorldMgr.BigMapName && moves < 5)
        {
            Click(ui.look!.backSceneBtn);
            ClickLines();
            moves++;
        }
        Assert.Equal(WorldMgr.BigMapName, Scene());
        Host.Frames(30);
        Screenshot("path-09-big-map");
        Click(On(() => ui.bigmapBtnList["青石镇"].bigBtn));
        ClickLines();
        moves++;
        Assert.Equal("青石镇", Scene());
        Assert.Equal($"第1天{8 + moves}时", Clock());
        Assert.Equal(UIScene.MainTalk, On(() => ui.missTypes["王大婶"]));
        Host.Frames(30);
        Screenshot("path-10-town");

        // Goes back and forth between town and big map. At an hour a move, 8 + 16 = 24, so the
        // sixteenth move in all reaches hour 0 of day 2; the cap of 40 ends the loop if the clock
        // skips that exact text, and the assertion after it then fails.
        while (Clock() != "第2天0时" && moves < 40)
        {
            if (Scene() == WorldMgr.BigMapName) Click(On(() => ui.bigmapBtnList["青石镇"].bigBtn));
            else Click(ui.look!.backSceneBtn);
            ClickLines();
            moves++;
        }
        Assert.Equal("第2天0时", Clock());
        Assert.Contains("你来到了第2天，已自动存档", Said.Where(t => t.Kind == ToldKind.Message).Select(t => t.Text));
        Host.Frames(20);
        Screenshot("path-11-second-day");
        // A failed read gives its own status, so the assertion reports why. A file that reads well
        // but lacks day 2 or the typed name is turned into NotASave.
        Assert.Equal(SaveFileStatus.Ok, On(() => SaveFile.Read(GameManager.AutoSaveSlot, out string? text) is var s && s == SaveFileStatus.Ok
            ? (UtilityHelper.Deserialize<SaveData>(text!) is { Time.Day: 2 } saved && saved.Character.Name == Name ? s : SaveFileStatus.NotASave) : s));
    }
}
