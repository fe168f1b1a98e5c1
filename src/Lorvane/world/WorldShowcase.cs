using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// A saved game loaded into the main scene ("main-game"), and the same with a day passing over it
/// ("main-game-newday"): the overlay, the welcome in the message log, then the new day's banner; and
/// a save text that cannot be read ("main-game-unreadable"), with its question over the overlay.
/// </summary>
public sealed class WorldShowcase : Behaviour
{
    /// <summary>Hours passed once the world is built: from the fixture's hour 22 into the next day.</summary>
    public const int NewDayHours = 4;

    private bool passDay;

    public static void Register()
    {
        Showcases.Register("main-game", () => Open(false));
        Showcases.Register("main-game-newday", () => Open(true));
        Showcases.Register("main-game-unreadable", () =>
        {
            GameManager.LoadStr = "{\"SceneName\":";
            SceneManager.LoadSceneAsync(GameScenes.Main);
        });
    }

    /// <summary>The fixture save: a young hero in 青石镇 late on day 4.</summary>
    public static string FixtureSave() => UtilityHelper.Serialize(new SaveData
    {
        SceneName = "青石镇",
        OldSceneName = WorldMgr.BigMapName,
        Time = new TimeData(4, 22),
        NewUserStep = 0,
        Character = new Character { Id = -99, Name = "小虾米", Level = 6, Money = 520 },
        // The letter of the third day was answered, so the new day's banner is what the screen shows.
        Mission = { new MissionSave { Id = 5, Name = "三日之约", MissionState = MissionState.COMPLETED } },
    });

    private static void Open(bool passDay)
    {
        GameManager.LoadStr = FixtureSave();
        // Kept across the load of the main scene, to pass the day once its world is built.
        var node = new Node("WorldShowcase");
        node.DontDestroyOnLoad();
        node.AddBehaviour(new WorldShowcase { passDay = passDay });
        SceneManager.LoadSceneAsync(GameScenes.Main);
    }

    protected internal override void Update()
    {
        if (GameManager.Instance is not { IsLoaded: true } || WorldMgr.Instance is not { } world) return;
        if (passDay)
        {
            MessageHelper.MessageShow("你在客栈歇了一会儿");
            world.AddHour(NewDayHours);
        }
        Node.Destroy();
    }
}
