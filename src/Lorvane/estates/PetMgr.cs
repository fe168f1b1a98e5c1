using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The pet association: its twelve commission templates, the board drawn from them every third day, the
/// association level and the enemies a hunting commission may ask for.
/// </summary>
public static partial class PetMgr
{
    public const string Coin = "口袋币";

    private static List<PetMission>? oriPetMiss;

    /// <summary>The twelve templates in template order, made once.</summary>
    public static IReadOnlyList<PetMission> OriPetMiss => oriPetMiss ??= new List<PetMission>
    {
        Template(0, ObjectQuality.NORMAL, "失踪的骨头"),
        Template(1, ObjectQuality.NORMAL, "热心市民"),
        Template(2, ObjectQuality.NORMAL, "民以食为天"),
        Template(3, ObjectQuality.GOOD, "捕鱼达人"),
        Template(4, ObjectQuality.GOOD, "绝命药师"),
        Template(5, ObjectQuality.GOOD, "颜如玉"),
        Template(6, ObjectQuality.NICE, "有求必应"),
        Template(7, ObjectQuality.NICE, "工欲善其事"),
        Template(8, ObjectQuality.RARE, "龙争虎斗"),
        Template(9, ObjectQuality.RARE, "经验宝宝"),
        Template(10, ObjectQuality.EPIC, "重拳出击"),
        Template(11, ObjectQuality.LEGENDARY, "游历世界"),
    };

    private static PetMission Template(int id, ObjectQuality quality, string name) => new() { Id = id, Quality = quality, Name = name };

    public static PetMission? GetOriPetMission(int id) => OriPetMiss.FirstOrDefault(m => m.Id == id);

    /// <summary>How likely a commission of each quality is on a fresh board.</summary>
    public static Dictionary<ObjectQuality, float> QualityWeights() => new()
    {
        [ObjectQuality.NORMAL] = 0.31f, [ObjectQuality.GOOD] = 0.31f, [ObjectQuality.NICE] = 0.15f,
        [ObjectQuality.RARE] = 0.15f, [ObjectQuality.EPIC] = 0.05f, [ObjectQuality.LEGENDARY] = 0.03f,
    };

    /// <summary>The association experience each level past the first needs; a fresh copy each call.</summary>
    public static int[] PetAssociationLevelExp() => new[] { 200, 400, 800, 1500, 2500, 4000 };

    /// <summary>1 to 7 by the association experience.</summary>
    public static int GetPetAssociationLevel()
    {
        int exp = GameManager.SaveDataRT.PetAssociationExp;
        return 1 + PetAssociationLevelExp().Count(t => exp >= t);
    }

    /// <summary>No template is on one board more often than this.</summary>
    public const int MaxPerTemplate = 3;

    /// <summary>Draws one board may take; far more than a board of open templates ever needs.</summary>
    public const int MaxDraws = 1000;

    /// <summary>
    /// Draws a new board of level + 5 or level + 6 commissions. A template that cannot be filled (its
    /// source is empty) or is on the board three times is drawn again; when no template is left that can
    /// be drawn, the board keeps what it has.
    /// </summary>
    public static void RefreshPetMission()
    {
        var save = GameManager.SaveDataRT;
        var now = save.Time;
        save.PetWeiTuoTime = new TimeData(now.Day, 0).AddHour(72);
        save.PetMissions.Clear();
        int count = GetPetAssociationLevel() + (MyHelper.Rate(0.5f) ? 5 : 6);
        var byQuality = new Dictionary<ObjectQuality, List<string>>();
        foreach (var template in OriPetMiss)
        {
            if (!byQuality.TryGetValue(template.Quality, out var names)) byQuality[template.Quality] = names = new List<string>();
            names.Add(template.Name);
        }
        var weights = QualityWeights();
        var drawn = new Dictionary<string, int>();
        var barren = new HashSet<string>();
        bool Open(string name) => !barren.Contains(name) && drawn.GetValueOrDefault(name) < MaxPerTemplate;
        for (int draws = 0; save.PetMissions.Count < count; draws++)
        {
            if (!OriPetMiss.Any(t => Open(t.Name)) || draws >= MaxDraws)
            {
                Log.Warning($"the pet commission board holds {save.PetMissions.Count} of {count}: no other template could be drawn");
                return;
            }
            string? name = OtherMgr.GetRandomName(byQuality, weights);
            var template = OriPetMiss.FirstOrDefault(t => t.Name == name);
            if (template is null || !Open(template.Name)) continue;
            var mission = Generate(template);
            if (mission is null)
            {
                barren.Add(template.Name);
                continue;
            }
            drawn[template.Name] = drawn.GetValueOrDefault(template.Name) + 1;
            save.PetMissions.Add(mission);
        }
    }

    /// <summary>A commission of the template with its needs and reward, or none when its source is empty.</summary>
    public static PetMission? Generate(PetMission template)
    {
        var mission = new PetMission { Id = template.Id, Name = template.Name, Quality = template.Quality, MissionState = MissionState.ACCEPTED };
        int? coins = template.Id switch
        {
            0 => Bones(mission),
            1 => Citizen(mission),
            2 => Food(mission),
            3 => Deliveries(mission, MyHelper.Rate(0.5f) ? FishWindow.Fish0 : FishWindow.Fish1, FishOrHerb),
            4 => Deliveries(mission, MyHelper.Rate(0.5f) ? HerbWindow.Fish0 : HerbWindow.Fish1, FishOrHerb),
            5 => Books(mission),
            6 => Materials(mission),
            7 => Equipment(mission),
            8 => Counter(mission, "冒险", Between(6, 8), 560, 600, 280, 300, n => Up(n / 1.5) + 1),
            9 => Counter(mission, "经验", Between(350, 500), 6, 7, 4, 5, n => Up(n / GameRandom.Range(69f, 75f)) + 1),
            10 => Counter(mission, "出击", Between(25, 40), 80, 85, 60, 65, n => Up(n / GameRandom.Range(3f, 5f)) + 1),
            11 => Counter(mission, "游戏时间", Between(120, 180), 12, 14, 9, 11, n => Up(n / GameRandom.Range(9f, 11f)) + 1),
            _ => null,
        };
        if (coins is not { } c) return null;
        mission.Reward.RewardAdd(Coin, c);
        return mission;
    }

    /// <summary>A whole number from a to b, both ends included.</summary>
    public static int Between(int a, int b) => GameRandom.Range(a, b + 1);

    public static int Up(double x) => (int)Math.Ceiling(x);

    /// <summary>Coins of a commission paid by its money: one per 50, one to five.</summary>
    private static int ByMoney(int money) => Math.Clamp(Up(money / 50.0), 1, 5);

    private static int Counter(PetMission mission, string key, int n, int moneyLo, int moneyHi, int expLo, int expHi, Func<int, int> coins)
    {
        mission.NeedItems.AddSpecialTag(key, n);
        mission.Reward.money = n * Between(moneyLo, moneyHi);
        mission.Reward.exp = n * Between(expLo, expHi);
        return coins(n);
    }
}
