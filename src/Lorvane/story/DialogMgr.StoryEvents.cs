using Lorvane.Platform;

namespace Lorvane;

public sealed partial class DialogMgr
{
    public const string GameStart = "游戏开始", OpeningStory = "开场剧情";
    public const string FirstScene = "木屋", FirstSkill = "野球拳", FirstMission = "初来乍到";
    public const int FirstHour = 8;
    public const string HeroMission = "我想成为大侠", CleansingMaster = "枯荣大师";
    public const int CleansingPrice = 2_500_000;

    /// <summary>The schools one joins through the story, each with its mission of the way and its key.</summary>
    private static readonly Dictionary<string, SchoolType> StorySchools = new(StringComparer.Ordinal)
    {
        ["丐帮拜师"] = SchoolType.GaiBang, ["武当拜师"] = SchoolType.WuDang, ["少林拜师"] = SchoolType.ShaoLin,
        ["华山拜师"] = SchoolType.HuaShan, ["魔教拜师"] = SchoolType.MoJiao,
    };

    /// <summary>What the craftsmen's story leaves with each of them, without notices.</summary>
    private static readonly Dictionary<string, (string Person, (string Item, int Num)[] Items)> CraftsmanGifts = new(StringComparer.Ordinal)
    {
        ["手艺人的尊严0"] = ("枯荣大师", new[] { ("古董", 2), ("六阳正气丹", 1) }),
        ["手艺人的尊严1"] = ("钟万仇", new[] { ("葱爆羊肉", 3), ("红烧肉", 2), ("六阳正气丹", 2) }),
        ["手艺人的尊严2"] = ("黄女侠", new[] { ("剁椒鱼头", 2), ("番茄牛腩汤", 2), ("六阳正气丹", 2) }),
    };

    /// <summary>The kinds of piece the "天谴" story takes in.</summary>
    private static readonly Dictionary<string, EquipType> TianQianKinds = new(StringComparer.Ordinal)
    {
        ["天谴武器"] = EquipType.Weapon, ["天谴衣服"] = EquipType.Body, ["天谴鞋"] = EquipType.Shoes, ["天谴饰品"] = EquipType.Ornament,
    };

    /// <summary>Everyone the story events and the fight club name, for the content check.</summary>
    public static IEnumerable<string> StoryEventPersons() =>
        CraftsmanGifts.Values.Select(g => g.Person).Append(CleansingMaster).Append(FightClubHost).Concat(FightClubBouts.Select(b => b.Opponent));

    public static IEnumerable<string> StoryEventItems() => CraftsmanGifts.Values.SelectMany(g => g.Items.Select(i => i.Item));

    public static IEnumerable<string> StoryEventMissions() =>
        StorySchools.Values.Select(s => NpcMgr.GetSchoolTypeStr(s) + "之路").Append(HeroMission).Append(SutraMission);

    /// <summary>
    /// Runs the one-off story effect of a key; any other key does nothing. Effects of windows that are
    /// not in the game yet are told in the log.
    /// </summary>
    public void StoryEvent(string? story)
    {
        if (story is null) return;
        if (StorySchools.TryGetValue(story, out var school))
        {
            JoinStorySchool(school);
            return;
        }
        if (CraftsmanGifts.TryGetValue(story, out var gift))
        {
            GiveToPerson(gift.Person, gift.Items);
            return;
        }
        if (TianQianKinds.TryGetValue(story, out var kind))
        {
            TianQianFengYin(kind);
            return;
        }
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
            case "五毒拜师":
                NpcMgr.EnterSchool(SchoolType.WuDu);
                break;
            case "拜师任务结束":
                AddSpecialTag("拜师结束", 0);
                break;
            case "华山别名0":
            case "华山别名1":
            case "华山别名2":
                GameManager.SaveDataRT.HuaShanNameType = story[^1] - '0';
                break;
            case "结局0":
                EndingWindow.Open(0);
                break;
            case "结局0失败":
                EndingWindow.Open(1);
                break;
            case "死亡":
                OtherMgr.ShowGameOver();
                break;
            case "古墓宝藏强行":
                PoisonedByTheTreasure();
                break;
            case "田剥光揍":
                GameManager.Player.Hp = 1;
                break;
            case "复仇的烈焰找到":
                TakeTheSunflowerManual();
                break;
            case "天龙寺善恶清零":
                CleanseEvil();
                break;
            case "丐帮之路成色好":
                GaiBangZhiLuBuyWeapon(0);
                break;
            case "丐帮之路成色差":
                GaiBangZhiLuBuyWeapon(1);
                break;
            case "丐帮之路全要":
                GaiBangZhiLuBuyWeapon(2);
                break;
            case "整理佛经":
                InteractUtility.CreateProcess("整理佛经中", 3f, ZhengLiFoJing);
                break;
            case FightClub:
                FightClubBout();
                break;
            case "最强大脑":
                CardGameWindow.ZuiQiangDaNao();
                break;
            case "江湖小报":
                OtherMgr.RefreshNews(true);
                break;
            case "显示魔化记录":
                MoHuaWindow.Open();
                break;
            case "关闭钓鱼":
                StandIn.Note("FishWindow", "there is no fishing window to close");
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

    /// <summary>
    /// The first time a school takes the player in, the hero's mission moves on and the school's own way
    /// begins; joining again only joins (the school's tag says it was joined before).
    /// </summary>
    private void JoinStorySchool(SchoolType school)
    {
        string name = NpcMgr.GetSchoolTypeStr(school);
        if (CheckSpeciaTag("门派" + name) == -1)
        {
            MissionMgr.MissionUpdate(HeroMission);
            string way = name + "之路";
            GameManager.Root.MissionAccept(way);
            StartConversation(way + "0", "");
        }
        NpcMgr.EnterSchool(school);
    }

    private static void GiveToPerson(string name, (string Item, int Num)[] items)
    {
        if (NpcMgr.GetRTNpc(name) is not { } person)
        {
            Log.Warning($"StoryEvent: there is no person '{name}' to receive {string.Join(", ", items.Select(i => i.Item))}");
            return;
        }
        foreach (var (item, num) in items) person.AddItem(item, num, false);
    }

    /// <summary>The poison leaves at most a fifth of health and of inner force.</summary>
    private static void PoisonedByTheTreasure()
    {
        MessageHelper.ShowSideInfo("剧毒让你的生命和内力有所减少……");
        var player = GameManager.Player;
        if (player.Hp > player.Hplimit * 0.2) player.Hp = player.Hplimit * 0.2;
        if (player.Mp > player.Mplimit * 0.2) player.Mp = player.Mplimit * 0.2;
    }

    private static void TakeTheSunflowerManual()
    {
        var player = GameManager.Player;
        if (player.GetBook("葵花宝典") is not { } book) return;
        if (player.EquipedBook.Contains(book.Name)) player.EquipBook(book.Name, false, false);
        player.BookList.Remove(book);
    }

    /// <summary>The temple washes away an evil name for a price; a good name keeps its value.</summary>
    private void CleanseEvil()
    {
        if (!MyHelper.CheckMoney(CleansingPrice, true)) return;
        var root = GameManager.Root;
        root.AddMoney(-CleansingPrice, true);
        int good = GameManager.Player.Good;
        if (good < 0) root.AddGood((int)Math.Min(-(long)good, int.MaxValue));
        CreateDialog(CleansingMaster, "阿弥陀佛，少侠的罪孽已经洗清了。", false, null);
    }
}
