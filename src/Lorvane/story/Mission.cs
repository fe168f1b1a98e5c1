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
    public float AcceptTime;
    public float CompleteTimeForReal;
}
