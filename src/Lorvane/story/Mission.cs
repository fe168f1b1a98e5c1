namespace Lorvane;

public enum MissionType
{
    MAIN = 0,
    SIDE = 1,
    DAILY = 2,
    SPECIAL = 3,
}

/// <summary>Also used by bounties and pet commissions.</summary>
public enum MissionState
{
    UNACCEPTED = 0,
    ACCEPTED = 1,
    COMPLETED = 2,
    FAILD = 3,
}

/// <summary>A mission of "Data/Mission"; completed when its step reaches the number of targets.</summary>
public sealed class Mission
{
    public int Id;
    public string Name = "";
    public MissionType MissionType;
    public List<MissionTalk> Talks = new();
    public List<MissionTarget> Targets = new();
    public MissionCondition Conditions = new();
    public MissionReward Rewards = new();

    /// <summary>The type's words and colour, by type; a number outside the types has neither.</summary>
    private static readonly (string Text, string Color)[] Types =
        { ("主线任务", "FFA500"), ("支线任务", "008000"), ("日常任务", "002CFF"), ("特殊任务", "22BDE9") };

    private (string Text, string Color) TypeLook => (int)MissionType is >= 0 and < 4 ? Types[(int)MissionType] : ("", "");

    public string GetMissionType() => TypeLook.Text;

    public string GetMissionColor() => TypeLook.Color;

    public string GetMissionTypeColorName() => StringHelper.GetRichColor(GetMissionColor(), GetMissionType());

    public string ColorName() => StringHelper.GetRichColor(GetMissionColor(), Name);

    /// <summary>Daily and special missions can be taken again once completed.</summary>
    public bool CanRepeated() => MissionType is MissionType.DAILY or MissionType.SPECIAL;

    /// <summary>The step's description; past the end, the last target's (a completed mission shows its last step).</summary>
    public string GetTarget(int step) => GetMissTarget(step)?.Description ?? "";

    public MissionTarget? GetMissTarget(int step) =>
        Targets.Count == 0 ? null : Targets[Math.Clamp(step, 0, Targets.Count - 1)];

    /// <summary>The values of the condition specials of that key, in their order (a mission may give a timer twice).</summary>
    public IEnumerable<int> Specials(string key) =>
        (Conditions?.NeedSpecials ?? new()).Where(s => s?.Key == key).Select(s => s.Value);
}

/// <summary>A talk a person offers for a mission; Step -1 opens a mission not taken yet.</summary>
public sealed class MissionTalk
{
    public int Step;
    public string? Name;
    public string? Str;
    public StringToInt[]? NeedSpecials;
    public StringToInt[]? NeedItems;
}

/// <summary>One step of a mission.</summary>
public sealed class MissionTarget
{
    public string? Description;
    public string? Tip;
    public string[]? NeedItems;
}

/// <summary>When a mission or dialogue may start; -1 in the three number tests means no test.</summary>
public sealed class MissionCondition
{
    public int NeedFame = -1;
    public int NeedGoodLess = -1;
    public int NeedGoodMore = -1;
    public int NeedDay;
    public int NeedLevel;
    public List<string> NeedMissions = new();
    public List<StringToInt> NeedFeelings = new();
    public List<StringToInt> NeedItems = new();
    public List<StringToInt> NeedEquips = new();
    public List<StringToInt> NeedSpecials = new();
}

/// <summary>One mission in the save (and one seen optional dialogue).</summary>
public sealed class MissionSave
{
    public int Id;
    public string Name = "";
    public int Step;
    public MissionState MissionState;
    public List<StringToInt> Triggers = new();
    public int CompleteTime;
    /// <summary>Play time in seconds, as precise as the play time it copies.</summary>
    public double AcceptTime;
    public double CompleteTimeForReal;
}
