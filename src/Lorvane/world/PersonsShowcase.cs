using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The starter persons of 青石镇 on the scene screen of a loaded game ("persons"), and their windows
/// over it: the panel of a person with both badges, of an object, the person view, a pet's view, a
/// standalone talk window, the fight-chain slider, the gift-code dialog, and the gifts opened from a
/// person's panel over it.
/// </summary>
public sealed class PersonsShowcase : Behaviour
{
    private Action? then;

    public static void Register()
    {
        Showcases.Register("persons", () => Open(null));
        Showcases.Register("persons-panel", () => Open(() => InteractWindow.Open(Content("李小渔", MapContentType.Npc))));
        Showcases.Register("persons-gifts", () => Open(() => InteractWindow.Open(Content("王大婶", MapContentType.Npc))?.giftBtn.Click()));
        Showcases.Register("persons-object", () => Open(() => InteractWindow.Open(Content("木床", MapContentType.Object))));
        Showcases.Register("persons-view", () => Open(() => ViewNpc.View(NpcMgr.GetRTNpc("青衫老剑客")!)));
        Showcases.Register("persons-pet", () => Open(() => ViewNpc.View(Pet("灵猴", 12))));
        Showcases.Register("persons-talk", () => Open(() => TalkWindow.Open("李小渔")));
        Showcases.Register("persons-slider", () => Open(() => InteractWindow.Open(Content("狼王", MapContentType.Npc))?.MultiBattle()));
        Showcases.Register("persons-code", () => Open(() =>
        {
            TalkWindow.Open("古玲玲")?.Entries().FirstOrDefault()?.Click();
            if (UIMain.NormalTrans?.GetBehaviourInChildren<UICommonInput>() is { } input) input.input.Text = Config.GiftCodes[2];
        }));
    }

    /// <summary>A young hero in 青石镇 who has finished the opening mission, so 李小渔's mission can be taken.</summary>
    public static string FixtureSave() => UtilityHelper.Serialize(new SaveData
    {
        SceneName = "青石镇",
        OldSceneName = WorldMgr.BigMapName,
        Time = new TimeData(5, 10),
        NewUserStep = 0,
        Character = new Character { Id = -99, Name = "小虾米", Level = 9, Money = 880, Exp = 1500 },
        Mission =
        {
            new MissionSave { Id = 5, Name = "三日之约", MissionState = MissionState.COMPLETED },
            new MissionSave { Name = TalkWindow.OpeningMission, Step = 7, MissionState = MissionState.COMPLETED },
            new MissionSave { Name = "初来乍到", Step = 1, MissionState = MissionState.ACCEPTED },
        },
    });

    private static MapContentData Content(string name, MapContentType type) => new() { Name = name, Type = type };

    /// <summary>A pet made from the person row of that name, at that level.</summary>
    public static Pet Pet(string name, int level)
    {
        var pet = UtilityHelper.Deserialize<Pet>(UtilityHelper.Serialize(NpcMgr.GetRTNpc(name)!));
        pet.Level = level;
        pet.Exp = 640;
        return pet;
    }

    private static void Open(Action? then)
    {
        GameManager.LoadStr = FixtureSave();
        var node = new Node(nameof(PersonsShowcase));
        node.DontDestroyOnLoad();
        node.AddBehaviour(new PersonsShowcase { then = then });
        SceneManager.LoadSceneAsync(GameScenes.Main);
    }

    protected internal override void Update()
    {
        if (GameManager.Instance is not { IsLoaded: true } || WorldMgr.Instance is null) return;
        // Both badges on one person for the look: the side mission to take, and the mark of an enemy.
        if (NpcMgr.GetRTNpc("李小渔") is { } xiaoyu) xiaoyu.Kind = InteractWindow.EnemyKind;
        then?.Invoke();
        Node.Destroy();
    }
}
