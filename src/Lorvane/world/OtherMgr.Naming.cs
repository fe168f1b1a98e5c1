using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Text;

namespace Lorvane;

/// <summary>Naming the player, and the one-time bonuses of the special start names.</summary>
public static partial class OtherMgr
{
    public const int MaxNameLength = 5;
    public const string LongSpear = "龙啸枪";
    public const string SpecialSymbolRefusal = "名字不能包含特殊符号！";

    /// <summary>
    /// Why a typed name is refused, or none. Names go into rich-text lines (notices, the log, the speech
    /// window), so a tag bracket or a control character would change how those lines read; a character
    /// the game's fonts cannot draw (an emoji) would leave the name blank where it is shown.
    /// </summary>
    public static string? GetNameRefusal(string? str)
    {
        if (string.IsNullOrWhiteSpace(str)) return "请输入名字！";
        if (str.Length > MaxNameLength) return "不能超过5个字！";
        foreach (char c in str)
        {
            if (c is '<' or '>' || char.IsControl(c)) return SpecialSymbolRefusal;
        }
        return GlyphCoverage.CanDrawAll(str) ? null : SpecialSymbolRefusal;
    }

    /// <summary>Names the player; false, changing nothing, when the name is refused.</summary>
    public static bool ChanName(string? str, string? profile, bool showInfo, bool canGetExtra)
    {
        if (GetNameRefusal(str) is { } refusal)
        {
            if (showInfo) MessageHelper.ShowInfo(refusal, 1);
            return false;
        }
        var player = GameManager.Player;
        player.Name = str!;
        if (profile is not null) player.Profile = profile;
        if (canGetExtra) GetExtraByStartName(str!);
        SpeechWindow.SetPlayerProfile(player.Profile ?? "", player.Name);
        if (showInfo) MessageHelper.ShowInfo("改名成功！", 1);
        return true;
    }

    /// <summary>The skill each special start name teaches, in the order they are tested.</summary>
    private static readonly (string Name, string? Skill)[] StartNames =
    {
        ("韦小宝", "下三滥招式"),
        ("Tavor", null),
        ("令狐冲", "华山剑法"),
        ("郭靖", "庖丁刀法"),
        ("黄蓉", "落英神剑掌"),
        ("黄药师", "弹指神通"),
        ("乔峰", "太祖长拳"),
        ("萧峰", "太祖长拳"),
        ("杨过", "全真剑法"),
        ("张无忌", "太极掌"),
        ("段誉", "一阳指"),
        ("虚竹", "天山六阳掌"),
        ("Baldrun", null),
        ("Quennet在", "飞龙卷云手"),
    };

    /// <summary>Every start name, in order, with the skill it teaches (none for the money names).</summary>
    public static IReadOnlyList<(string Name, string? Skill)> SpecialStartNames => StartNames;

    /// <summary>
    /// Grants a special start name's bonus once per saved game. "Baldrun" and "Quennet在" are longer
    /// than a name may be, so only code reaches them, never the name the player types.
    /// </summary>
    public static void GetExtraByStartName(string startname)
    {
        var save = GameManager.SaveDataRT;
        if (save.SpecialNames.Contains(startname)) return;
        save.SpecialNames.Add(startname);
        var root = GameManager.Instance!;
        var player = GameManager.Player;
        switch (startname)
        {
            case "Tavor":
                root.AddMoney(-10000, true);
                Weaken(player, 0.2f, 0.1f);
                GiveSpear(root);
                break;
            case "段誉":
                Weaken(player, 0.1f, 0.2f);
                break;
            case "虚竹":
                if (player.Smart > 20) player.AddBasicAttribute("悟性", 20 - player.Smart, true);
                break;
            case "Baldrun":
                root.AddMoney(8000, true);
                break;
            case "Quennet在":
                root.AddFame(-100, true);
                root.AddGood(-10);
                break;
        }
        foreach (var (name, skill) in StartNames)
        {
            if (name != startname) continue;
            if (skill is not null) root.AddSkill(skill);
            break;
        }
    }

    /// <summary>Both values are read before either changes, so the defence cut does not see the lowered attack.</summary>
    private static void Weaken(Npc player, float attackShare, float defendShare)
    {
        float attack = (float)player.Attack, defend = (float)player.Defend;
        float attackCut = Math.Clamp(attack * attackShare, 25f, 1000f);
        float defendCut = Math.Clamp(defend * defendShare, 25f, 1000f);
        player.AddBasicAttribute("攻击", -attackCut, true);
        player.AddBasicAttribute("防御", -defendCut, true);
    }

    /// <summary>
    /// At the start of a new game (the guide not offered yet) the piece comes at once; later, from the
    /// rename item, it is made with its progress and then shown in its details.
    /// </summary>
    private static void GiveSpear(GameManager root)
    {
        if (GameManager.SaveDataRT.NewUserStep == -1)
        {
            root.AddEquip(LongSpear, ObjectQuality.LEGENDARY, true);
            return;
        }
        root.AddEquip(LongSpear, ObjectQuality.LEGENDARY, true, true,
            piece => ViewEquip.View(piece, false, false, 0, 0));
    }
}
