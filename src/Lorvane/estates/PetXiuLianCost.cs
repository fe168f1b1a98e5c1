using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// A price of pet training: money or association coins. Every price of training is paid the same way:
/// tested with its notice, and only then taken with its notice, so a price the player cannot pay changes nothing.
/// </summary>
public readonly record struct PetXiuLianCost(int Amount, bool Coins)
{
    public const string AZhi = "阿智", CiLang = "次郎", LaoWang = "老王";

    /// <summary>The trainers in the order of their buttons.</summary>
    public static readonly string[] Trainers = { AZhi, CiLang, LaoWang };

    public const int MinExp = 20, MaxExp = 50, MinSpeed = 10, MaxSpeed = 30, FirstSlots = 2, MaxSlots = 10;

    public string Unit => Coins ? PetMgr.Coin : "金钱";

    public override string ToString() => Amount + Unit;

    public static PetXiuLianCost Money(int amount) => new(amount, false);

    public static PetXiuLianCost Coin(int amount) => new(amount, true);

    public bool TryPay()
    {
        if (Coins)
        {
            if (!GameManager.Root.ItemCheck(PetMgr.Coin, Amount, true)) return false;
            MyHelper.AddItem(PetMgr.Coin, -Amount, true);
            return true;
        }
        if (!MyHelper.CheckMoney(Amount, true)) return false;
        MyHelper.AddMoney(-Amount, true);
        return true;
    }

    /// <summary>One more experience per tick; none at the top.</summary>
    public static PetXiuLianCost? UpExp(int exp) =>
        exp >= MaxExp ? null
        : exp <= 29 ? Money(exp * 10000 - 40000)
        : Coin(Math.Clamp(exp * 100 - 1400, 100, 500));

    /// <summary>One second off the tick; none at the shortest.</summary>
    public static PetXiuLianCost? UpSpeed(int speed) =>
        speed <= MinSpeed ? null
        : speed >= 21 ? Money(Math.Clamp((31 - speed) * 50000, 50000, 300000))
        : Coin(Math.Clamp(2400 - speed * 100, 400, 1000));

    /// <summary>The next slot when count are open; none when all ten are.</summary>
    public static PetXiuLianCost? Slot(int count) =>
        count > MaxSlots - 1 ? null
        : count < 5 ? Money((count - 1) * 20000)
        : Coin((count - 4) * 50);

    public static PetXiuLianCost Trainer(string name) => name switch
    {
        AZhi => Money(50000),
        CiLang => Coin(250),
        _ => Coin(500),
    };

    /// <summary>
    /// 阿智's extra experience, ⌈(q × 0.1 + 0.3) × base⌉, counted in tenths: in floating point 0.8 × 20
    /// comes out a hair above 16 and the ceiling would give 17.
    /// </summary>
    public static int AZhiBonus(int quality, int baseExp) => (int)(((quality + 3) * (long)baseExp + 9) / 10);

    /// <summary>
    /// 次郎's and 老王's chance by the pet's quality number, q × 0.02 + 0.1, counted in hundredths so a
    /// legendary pet's 0.2 is the nearest float to it and not a hair below.
    /// </summary>
    public static float TrainerChance(int quality) => (quality * 2 + 10) / 100f;

    /// <summary>
    /// Whether a yes still buys what was asked: answered after another question bought it already, it
    /// buys nothing and says so in the log.
    /// </summary>
    public static bool StillAsked(bool unchanged, string question)
    {
        if (!unchanged) Log.Warning($"'{question}' was answered after it had been bought; nothing is paid");
        return unchanged;
    }

    /// <summary>A trainer is unlocked when its name has an entry, whatever the entry's count.</summary>
    public static bool IsUnlocked(StringToIntList trainers, string name)
    {
        foreach (var entry in trainers.List)
            if (entry?.Key == name) return true;
        return false;
    }

    /// <summary>
    /// Training's counters only move within their bounds; a save holding others (a tick of 0 s would
    /// pay every frame) has them put back inside, with a warning.
    /// </summary>
    public static void Repair(SaveData save)
    {
        save.PetXiuLianSpeed = Within(save.PetXiuLianSpeed, MinSpeed, MaxSpeed, "seconds per tick");
        save.PetXiuLianExp = Within(save.PetXiuLianExp, MinExp, MaxExp, "experience per tick");
        save.PetXiuLianUnlockCount = Within(save.PetXiuLianUnlockCount, FirstSlots, MaxSlots, "open slots");
    }

    private static int Within(int value, int min, int max, string what)
    {
        if (value >= min && value <= max) return value;
        int kept = Math.Clamp(value, min, max);
        Log.Warning($"pet training's {what} read {value}; it is kept at {kept}");
        return kept;
    }
}
