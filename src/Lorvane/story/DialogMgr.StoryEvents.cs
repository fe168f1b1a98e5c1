namespace Lorvane;

public sealed partial class DialogMgr
{
    public const string GameStart = "游戏开始", OpeningStory = "开场剧情";
    public const string FirstScene = "木屋", FirstSkill = "野球拳", FirstMission = "初来乍到";
    public const int FirstHour = 8;

    /// <summary>
    /// Runs the one-off story effect of a key. Keys of the story's battles, schools and endings come
    /// with those; until then they, like any unknown key, do nothing.
    /// </summary>
    public void StoryEvent(string story)
    {
        switch (story)
        {
            case GameStart:
                StartTheGame();
                break;
            case OpeningStory:
                // Held before the window opens, as a story without pictures releases it at once; a window
                // that cannot be made must not leave the conversation waiting for ever.
                IsInteracting = true;
                if (StartStoryWindow.Open() is null) IsInteracting = false;
                break;
        }
    }

    /// <summary>The first morning of a new game: the first skill worn, the first mission taken, the player in the first scene at day 1, 8 o'clock.</summary>
    private static void StartTheGame()
    {
        GameManager.Player.EquipSkill(FirstSkill, true, false);
        GameManager.Root.MissionAccept(FirstMission);
        var world = WorldMgr.Instance;
        world?.SwitchMap(FirstScene, false);
        GameManager.SaveDataRT.Time = new TimeData(1, FirstHour);
        world?.RefreshOnNewDay(true);
        UIScene.Instance?.UpdateTimeUI();
        NewUserMgr.StartNewUser();
    }
}
