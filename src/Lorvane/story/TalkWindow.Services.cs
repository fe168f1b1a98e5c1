/*
 * Builds the talk entries for joining, leaving and sparring with a school, and redeems gift codes.
 * SchoolEntries looks the person up in SchoolPersons and hands over to EnterSchool and QuitSchool,
 * or to SchoolQieCuo for those who only spar. Which entries appear depends on the player's school
 * and on the state of the assessment and school missions at the moment of listing. Separately,
 * OpenCodeDialog passes the typed text to LiBaoConfim, which checks it against the used and the
 * known codes and grants what CodeReward returns.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The school entries of the schools' persons, sparring with them, and the gift codes.</summary>
public sealed partial class TalkWindow
{
    public const string OpeningMission = "我想成为大侠";
    public const int SchoolsOpenStep = 6;
    public const string SparText = "切磋", QuitExamText = "退出考核", QuitSchoolText = "退出门派:";
    public const string QuitSchoolQuestion = "确定要退出该门派吗？\n(退出后可以再次加入。)";
    /// <summary>
    /// These parts are joined with the school's string from GetSchoolTypeStr to form mission and
    /// conversation keys, so they must match the names used in the story data. With 魔教 as that
    /// string, the missions are 门派考核之魔教 and 魔教之路.
    /// </summary>
    public const string ExamPrefix = "门派考核之", SchoolRoadSuffix = "之路", JoinBlockPrefix = "加入门派-";
    public const string CodeText = "兑换码", CodeTip = "请输入兑换码";
    public const string NoCodeText = "请输入兑换码！", UsedCodeText = "兑换码已使用！", BadCodeText = "无效的兑换码！";

    /// <summary>
    /// The empty default is also a signal: EnterSchool offers no joining for a school without a
    /// line here.
    /// </summary>
    public static string JoinLine(SchoolType type) => type switch
    {
        SchoolType.WuDang => "武当派侠肝义胆，我要进武当。",
        SchoolType.ShaoLin => "少林寺武林正宗，我要入少林。",
        SchoolType.HuaShan => "华山派剑术超群，我要入华山。",
        SchoolType.GaiBang => "丐帮天下第一大帮，加入丐帮应该是不错的选择。",
        SchoolType.MoJiao => "魔教魔功盖世，我要入魔教。",
        _ => "",
    };

    public static string FarewellLine(SchoolType type) => type switch
    {
        SchoolType.WuDang => "少侠如此天纵奇才，虽然目前不及天下第一人Quennet在厉害，但日后说不定会达到更高的高度，不入我武当真是太可惜了……",
        SchoolType.ShaoLin => "阿弥陀佛，看来少侠暂时与本寺无缘，日后有缘再见吧。",
        SchoolType.HuaShan => "少侠慢走",
        SchoolType.GaiBang => "你要走也罢，我丐帮的大门随时向天下人敞开。",
        SchoolType.MoJiao => "哼，急功近利之辈不配入我神教！",
        _ => "",
    };

    /// <summary>The school persons: their school, and whether they take members (else they only spar).</summary>
    private static readonly (string Person, SchoolType School, bool Joins)[] SchoolPersons =
    {
        ("武当弟子", SchoolType.WuDang, true), ("武当高手", SchoolType.WuDang, false),
        ("华山弟子", SchoolType.Null, false), ("华山高手", SchoolType.Null, false),
        ("少林弟子", SchoolType.ShaoLin, true), ("少林高手", SchoolType.ShaoLin, false),
        ("丐帮弟子", SchoolType.GaiBang, true), ("丐帮高手", SchoolType.GaiBang, false),
        ("魔教弟子", SchoolType.MoJiao, true), ("铁手无情", SchoolType.MoJiao, false),
    };

    public const string CodeKeeper = "古玲玲";
    public const string PetKeeper = "丐帮高手", PetText = "口袋协会", PetOrigin = "口袋协会·起源";
    public const string MarketKeeper = "市场管理员", MarketText = "开启市场", ShopKeeper = "夏轻荷", ShopText = "交易行";

    /// <summary>A school person's entries: joining and leaving for those who take members, else sparring.</summary>
    private void SchoolEntries(string person)
    {
        int row = Array.FindIndex(SchoolPersons, p => p.Person == person);
        if (row < 0) return;
        var (_, school, joins) = SchoolPersons[row];
        // Both 华山 persons carry SchoolType.Null and so get no entries, not even sparring.
        if (school == SchoolType.Null) return;
        if (joins)
        {
            // The join line and the exam's quit entry exclude each other: EnterSchool stops at an
            // ACCEPTED exam, the one state in which QuitSchool offers to quit it.
            EnterSchool(school);
            QuitSchool(school);
        }
        else SchoolQieCuo(school);
    }

    public const string GuaJiText = "挂机", MaoXianText = "冒险", MaoXianTag = "冒险开启";

    private static bool SchoolsOpen => GameManager.Root.IsMissStep(OpeningMission, SchoolsOpenStep);

    public void SchoolQieCuo(SchoolType type)
    {
        if (SchoolsOpen && GameManager.Player.School == type) AddSpar();
    }

    private void AddSpar()
    {
        // Copied now, so the callback fights the person the entry was made for even if Name has
        // changed by the time it is pressed.
        string name = Name;
        CreateDialogNew(StringHelper.Purple(SparText), ServiceKind,
            () => BattleWindow.EnterBattle(new List<string> { name }, true, BattleType.Null, null, null, null, null, null));
    }

    public void EnterSchool(SchoolType type)
    {
        if (!SchoolsOpen) return;
        var player = GameManager.Player;
        // A member gets sparring here and then leaves at the next check; a member of another
        // school gets nothing. Only a player without a school goes on to the join line.
        if (player.School == type) AddSpar();
        if (player.School != SchoolType.Null) return;
        string school = NpcMgr.GetSchoolTypeStr(type);
        string line = JoinLine(type);
        if (line.Length == 0) return;
        // A completed exam is removed from the save while the entries are being listed, before the
        // player has pressed anything, so merely opening this talk clears it.
        if (MissionMgr.GetMissionSave(ExamPrefix + school) is { } exam)
        {
            if (exam.MissionState == MissionState.ACCEPTED) return;
            // A finished assessment can be taken again.
            if (exam.MissionState == MissionState.COMPLETED) saveData.Mission.Remove(exam);
        }
        CreateDialogNew(StringHelper.Orange(line), ServiceKind, () => DialogMgr.Instance?.StartConversation(JoinBlockPrefix + school, ""));
    }

    public void QuitSchool(SchoolType type)
    {
        string school = NpcMgr.GetSchoolTypeStr(type);
        var player = GameManager.Player;
        string name = Name;
        // Quitting an exam is for a player who has no school yet; leaving a school, further down,
        // is for its members.
        if (player.School == SchoolType.Null && MissionMgr.GetMissionSave(ExamPrefix + school)?.MissionState == MissionState.ACCEPTED)
        {
            CreateDialogNew(StringHelper.Orange(QuitExamText), ServiceKind, () =>
            {
                if (DialogMgr.Instance is not { } dia) return;
                // The mission is abandoned in the dialog's callback, not when the entry is
                // pressed.
                dia.CreateDialog(name, FarewellLine(type), false, _ => GameManager.Root.MissionAbandon(ExamPrefix + school));
            });
        }
        // A member can leave only after completing the school's road mission; until then no leave
        // entry is listed.
        if (player.School == type && MissionMgr.GetMissionSave(school + SchoolRoadSuffix)?.MissionState == MissionState.COMPLETED)
        {
            CreateDialogNew(StringHelper.Orange(QuitSchoolText + school), ServiceKind,
                () => MessageHelper.ShowConfirm(QuitSchoolQuestion, () => NpcMgr.EnterSchool(SchoolType.Null)));
        }
    }

    private static void OpenCodeDialog() =>
        InteractUtility.CreateInput(ContentType.Standard, CodeText, "", CodeTip, null, LiBaoConfim);

    /// <summary>Redeems a gift code once; the dialog stays open for the player to close.</summary>
    public static void LiBaoConfim(Node? go, string? input)
    {
        if (string.IsNullOrEmpty(input))
        {
            MessageHelper.ShowInfo(NoCodeText, 1);
            return;
        }
        var save = GameManager.SaveDataRT;
        // Checked before the code list, so a code already redeemed is reported as used even if the
        // list no longer holds it. Both comparisons are ordinal: case and stray spaces count.
        if (save.Libaos.Contains(input, StringComparer.Ordinal))
        {
            MessageHelper.ShowInfo(UsedCodeText, 1);
            return;
        }
        int code = Array.FindIndex(Config.GiftCodes, c => string.Equals(c, input, StringComparison.Ordinal));
        if (code < 0)
        {
            MessageHelper.ShowInfo(BadCodeText, 1);
            return;
        }
        // The position in Config.GiftCodes picks the reward, so reordering that list changes what
        // the codes give.
        var reward = CodeReward(code);
        reward.GetReward(false);
        ShowRewardWindow.Open(reward, null);
        // Recorded only after the reward was given; without this line the same code could be
        // redeemed again.
        save.Libaos.Add(input);
    }

    /// <summary>What code number index + 1 gives.</summary>
    public static BattleRewardData CodeReward(int index)
    {
        var reward = new BattleRewardData();
        switch (index)
        {
            case 0:
                reward.RewardAdd("扫地僧挂机卡", 5);
                reward.RewardAdd("挂机完成卡", 1);
                reward.RewardAdd("挂机加速卡", 1);
                break;
            case 1:
                reward.RewardAdd("寻宝券", 3);
                reward.RewardAdd("瘪瘪的包裹", 4);
                reward.RewardAdd("鼓鼓的包裹", 2);
                reward.RewardAdd("瘪瘪的钱包", 4);
                reward.RewardAdd("鼓鼓的钱包", 2);
                break;
            default:
                // Every index other than 0 and 1 ends here, so a newly added code gives this money
                // until it gets a case of its own.
                reward.money = 4998;
                break;
        }
        return reward;
    }
}
