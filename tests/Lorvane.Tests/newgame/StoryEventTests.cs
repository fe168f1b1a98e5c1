/*
 * Plays the opening dialogue blocks of a new game and checks the state they leave behind: scene,
 * day, hour, skill, mission and auto save. The constructor sets up the character data, the player
 * and the two nodes. Two tests then start a conversation, step the host and end in the same
 * first-morning check, one by skipping and one by clicking through the story. The theory calls the
 * story event directly with other keys and expects no change.
 */
using Lorvane.Platform;
using Lorvane.Tests.Story;

namespace Lorvane.Tests.NewGame;

/// <summary>The two story events of a new game, run by the shipped opening blocks on the headless host.</summary>
public class StoryEventTests : MissionTest
{
    public StoryEventTests()
    {
        Data.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
        Player.Id = -99;
        Player.Name = "Ovik";
        new Node("WorldMgr").AddBehaviour<WorldMgr>();
        new Node("UIScene").AddBehaviour<UIScene>();
    }

    private void AssertFirstMorning()
    {
        Assert.Equal((DialogMgr.FirstScene, 1, DialogMgr.FirstHour), (Data.SceneName, Data.Time.Day, Data.Time.Hour));
        Assert.Equal("第1天8时", UIScene.Instance!.dayText);
        Assert.Contains(DialogMgr.FirstSkill, Player.EquipedSkill);
        var mission = MissionMgr.GetMissionSave(DialogMgr.FirstMission);
        Assert.NotNull(mission);
        Assert.Equal((MissionState.ACCEPTED, 0), (mission!.MissionState, mission.Step));
        // The save is read back from its slot instead of trusting the live data, so the event must
        // have written it with the day and scene already set.
        Assert.Equal(SaveFileStatus.Ok, SaveFile.Read(GameManager.AutoSaveSlot, out string? text));
        var saved = UtilityHelper.Deserialize<SaveData>(text!);
        Assert.Equal((1, DialogMgr.FirstScene, "Ovik"), (saved.Time.Day, saved.SceneName, saved.Character.Name));
    }

    [Fact]
    public void Skipping_the_opening_wakes_the_player_in_the_hut_on_the_first_morning()
    {
        var dia = ShippedDialogue();
        dia.StartConversation(StartWindow.SkipBlock, "");
        Host.Steps(3);
        AssertFirstMorning();
        Assert.False(Speech.IsWaiting);
    }

    [Fact]
    public void An_opening_story_that_cannot_be_made_holds_nothing_and_the_opening_goes_on()
    {
        ExpectErrors(1);
        var dia = ShippedDialogue();
        SpeechWindow_SetPlayer();
        dia.StartConversation(StartWindow.StoryBlock, "");
        Host.Steps(3);
        Assert.False(dia.IsInteracting);
        // The loop clicks one waiting line per pass and ends the first time StepUntil returns
        // false, so the number of lines need not be known here.
        var lines = new List<string>();
        while (Host.StepUntil(() => Speech.IsWaiting, 30)) lines.Add(ClickLine());
        Assert.Contains(lines, l => l.StartsWith("Ovik: ", StringComparison.Ordinal));
        Assert.True(lines.Count >= 3);
        Host.Steps(3);
        AssertFirstMorning();
    }

    private void SpeechWindow_SetPlayer() => Lorvane.Platform.Dialogue.SpeechWindow.SetPlayerProfile("Character0", Player.Name);

    [Theory]
    [InlineData("")]
    [InlineData("拜师")]
    [InlineData("没有的事")]
    public void Other_keys_change_nothing(string key)
    {
        var dia = ShippedDialogue();
        // Comparing serialized text before and after catches a change in whatever part of Data
        // gets serialized, without listing fields.
        string before = UtilityHelper.Serialize(Data);
        dia.StoryEvent(key);
        Assert.Equal(before, UtilityHelper.Serialize(Data));
        Assert.False(dia.IsInteracting);
    }
}
