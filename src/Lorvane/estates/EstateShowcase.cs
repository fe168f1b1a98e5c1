using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The training and idle-card windows over the fixture save of the town, loaded into the main scene so
/// the ticker runs: "training" (a meditation under way, a step just given, a trip running), "idle-cards"
/// (five cards running, two finished while away and paid in one panel), "idle-cards-full" (eight cards,
/// no empty slot). Stamps are set from the device's clock at the moment of building.
/// </summary>
public sealed class EstateShowcase : Behaviour
{
    private Action show = () => { };

    public static void Register()
    {
        Showcases.Register("training", () => Open(TrainingSave(), () =>
        {
            if (LiLianWindow.Open() is not { } window) return;
            window.PanelLilian.SetActive(true);
            LiLianMgr.Instance?.OnGetExp.Raise(43);
        }));
        Showcases.Register("idle-cards", () => Open(CardsSave(5, true), () => GuaJiWindow.Open()));
        Showcases.Register("idle-cards-full", () => Open(CardsSave(8, false), () => GuaJiWindow.Open()));
    }

    /// <summary>Loads the main scene from the save and, once its world is built, shows the window.</summary>
    public static void Open(SaveData save, Action show)
    {
        GameManager.LoadStr = UtilityHelper.Serialize(save);
        var node = new Node(nameof(EstateShowcase));
        node.DontDestroyOnLoad();
        node.AddBehaviour(new EstateShowcase { show = show });
        SceneManager.LoadSceneAsync(GameScenes.Main);
    }

    protected internal override void Update()
    {
        if (GameManager.Instance is not { IsLoaded: true }) return;
        show();
        Node.Destroy();
    }

    /// <summary>The town's fixture save at level 12 with the adventures open.</summary>
    public static SaveData BaseSave()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        save.Character.Level = 12;
        save.SpecialTags.Add(new StringToInt(TalkWindow.MaoXianTag, 1));
        return save;
    }

    public static SaveData TrainingSave()
    {
        var save = BaseSave();
        var l = save.LiLian;
        (l.MaoXianExp, l.MaoXianPoint) = (230, 85);
        (l.XiuXingTimes, l.XiuXingProcessTime) = (12, 6.5f);
        (l.IsLiLianStart, l.LiLianCurrentMission) = (true, 2);
        l.LiLianEndTime = RealClock.After(200);
        return save;
    }

    /// <summary>Cards running for a few minutes up to nearly thirty hours; with paid, two more finished while the game was closed.</summary>
    public static SaveData CardsSave(int running, bool paid)
    {
        var save = BaseSave();
        (string Name, double Hours)[] cards =
        {
            ("挂机卡·野狼", 2.2), ("扫地僧挂机卡", 29.99), ("挂机卡·华山矿场", 0.75), ("挂机卡·半日", 5.5), ("挂机卡·野狼", 0.1),
            ("挂机卡·半日", 3), ("挂机卡·华山矿场", 1.5), ("扫地僧挂机卡", 12),
        };
        if (paid)
        {
            save.GuaJiCards.Add(new GuaJiCardData { Name = "挂机卡·半日", EndTime = RealClock.After(-3600) });
            save.GuaJiCards.Add(new GuaJiCardData { Name = "挂机卡·华山矿场", EndTime = RealClock.After(-600) });
        }
        foreach (var (name, hours) in cards.Take(running))
            save.GuaJiCards.Add(new GuaJiCardData { Name = name, StartTime = RealClock.Now, EndTime = RealClock.After(hours * 3600) });
        save.Character.ItemList.Add(new ItemSave { Name = "挂机卡·半日", Num = 2 });
        save.Character.ItemList.Add(new ItemSave { Name = "挂机加速卡", Num = 3 });
        save.Character.ItemList.Add(new ItemSave { Name = "挂机完成卡", Num = 1 });
        return save;
    }
}
