using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// What conversations ask of the player and the persons: a night at the inn, incense at the temple
/// gate, affection, whether a skill or manual is mastered, and teaching skills and giving manuals.
/// </summary>
public sealed partial class GameManager
{
    public const int InnPrice = 1000;
    public const int IncensePrice = 3000;
    public const string Innkeeper = "店小二";
    public const string GateMonk = "守门僧人";
    public const string HeroMission = "我想成为大侠";

    /// <summary>A night at the inn: health and inner force back by 0.3 of their limits, and twelve hours pass.</summary>
    public void RestCheck()
    {
        if (!MyHelper.CheckMoney(InnPrice, false))
        {
            Say(Innkeeper, "少侠，你的钱不够哦！");
            return;
        }
        AddMoney(-InnPrice, true);
        var player = saveData.Character;
        player.AddBasicAttribute("生命", player.Hplimit * 0.3f, true);
        player.AddBasicAttribute("内力", player.Mplimit * 0.3f, true);
        bool started = false;
        try
        {
            started = (WorldMgr.Instance ?? throw new InvalidOperationException("there is no world to pass the night in")).AddHour(12, true);
        }
        catch (Exception ex)
        {
            // The night is paid for and slept; a failure of the clock's bookkeeping must not undo that.
            Log.Error("RestCheck: passing the night failed; the money stays paid", ex);
        }
        MessageHelper.MessageShow("你在同福客栈睡了一觉");
        if (started) return;
        if (MissionMgr.GetMissionSave(HeroMission) is { MissionState: MissionState.ACCEPTED, Step: 1 })
            DialogMgr.Instance?.StartConversation(HeroMission + "1-休息", "");
    }

    /// <summary>Incense at the temple gate washes away one point of evil; the good pay all the same.</summary>
    public void ShaoXiangCheck()
    {
        if (saveData.Character.Money < IncensePrice)
        {
            Say(GateMonk, "施主，你的金钱不足，无法洗去你的罪孽呢。");
            return;
        }
        AddMoney(-IncensePrice, true);
        if (saveData.Character.Good < 0) AddGood(1);
        else Say(GateMonk, "施主，你的善恶是正值，无法再提高了。但钱还是要招收的，阿弥陀佛。");
    }

    /// <summary>Whether the person's affection is at least a; false, silently, for a name without a person.</summary>
    public bool FeelingCheck(string name, int a, bool show)
    {
        if (NpcMgr.GetRTNpc(name) is not { } npc) return false;
        if (npc.Feeling >= a) return true;
        if (show) MessageHelper.ShowInfo(npc.ColorName() + "好感度不足！", 1);
        return false;
    }

    /// <summary>True once the player's skill is at its last level; a skill without levels is there as soon as it is learned.</summary>
    public bool SkillLevel(string a) => SkillMgr.GetRTSkill(a) is { } skill && skill.IsMaxLevel();

    public bool BookLevel(string a) => SkillMgr.GetRTBook(a) is { } book && book.IsMaxLevel();

    /// <summary>Affection has no bounds; a name without a person changes nothing.</summary>
    public void AddFeeling(string name, int a, bool show)
    {
        if (NpcMgr.GetRTNpc(name) is not { } npc) return;
        npc.Feeling = Saturate((long)npc.Feeling + a);
        if (show) MessageHelper.ShowSideInfo(Signed(npc.ColorName() + "好感度", a));
    }

    public void AddFeeling(string name, int a) => AddFeeling(name, a, true);

    /// <summary>Gives the player a manual at level 0, neither learned nor equipped.</summary>
    public void AddBook(string a)
    {
        if (SkillMgr.GetBook(a) is not { } book) return;
        var player = saveData.Character;
        if (player.GetBook(a) is not null)
        {
            MessageHelper.ShowInfo("已学会此秘籍！", 1);
            PersonFeedback.PlayAudio("配对失败");
            return;
        }
        player.BookList.Add(new BookSave { Name = a, Level = 0 });
        MessageHelper.ShowSideInfo("学会秘籍：" + book.ColorName());
        MessageHelper.MessageShow("秘籍：" + book.ColorName() + "已获得");
        PersonFeedback.PlayAudio("小游戏成功1");
    }

    public void AddSkill(string a) => saveData.Character.AddSkill(a, true);

    /// <summary>A person's scripted line; without a dialogue manager (no conversation can run) it is only logged.</summary>
    private static void Say(string speaker, string text)
    {
        if (DialogMgr.Instance is { } dia) dia.CreateDialog(speaker, text, false, null);
        else Log.Warning($"no dialogue manager to say {speaker}: {text}");
    }
}
