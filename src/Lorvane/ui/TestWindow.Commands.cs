/*
 * Turns a command word into one of the game's operations. Test is the entry from the panel: it
 * handles the console itself, because that needs the window's own routine, and hands each other
 * word to the static Run with the texts of both fields. Run reads the number once, and the cases
 * that take one fall back to a default of their own when none was given. Names mostly pass through
 * Known first, which shows a notice and stops the case when the lookup fails.
 */
using Lorvane.Platform;

namespace Lorvane;

public sealed partial class TestWindow
{
    /// <summary>The command words, in the order the panel's buttons show them.</summary>
    public static readonly string[] Commands =
    {
        "item", "equip", "money", "exp", "fame", "good", "shenbing", "feeling", "time1", "time", "skill", "book",
        "skilllevel", "start", "accept", "update", "complete", "lua", "smallgame", "showconsole",
    };

    /// <summary>Runs one command on the name in input1 and the number in input2; an unknown word does nothing.</summary>
    public void Test(string command)
    {
        if (command == "showconsole") ShowConsole();
        else Run(command, input1.Text, input2.Text);
    }

    /// <summary>A command on a name and a number's text, as the panel's fields hold them.</summary>
    public static void Run(string command, string name, string numText)
    {
        // Without a game manager no command runs, not even those that never use root.
        if (GameManager.Instance is not { } root) return;
        // Tells a typed 0 from no number, since n is 0 for both: "money" with "0" adds 0, with ""
        // or "abc" it adds 999999.
        bool hasNum = CheckNum(numText);
        int n = GetNumOf(numText);
        switch (command)
        {
            case "item":
                if (Known(GameManager.ItemNameDict.ContainsKey(name), "物品", name)) root.AddItem(name, hasNum ? n : 1, true);
                break;
            case "equip":
                if (!Known(GameManager.EquipNameDict.ContainsKey(name), "装备", name)) break;
                // C# casts any int to an enum without complaint, so an undefined quality has to be
                // stopped here.
                if (hasNum && !Enum.IsDefined(typeof(ObjectQuality), n))
                {
                    MessageHelper.ShowInfo($"没有品质{n}，品质为0到6");
                    break;
                }
                root.AddEquip(name, hasNum ? (ObjectQuality)n : ObjectQuality.LEGENDARY, true);
                break;
            case "money": root.AddMoney(hasNum ? n : 999999, true); break;
            case "exp": root.AddExp(hasNum ? n : 500000, true); break;
            case "fame": root.AddFame(hasNum ? n : 100, true); break;
            case "good": root.AddGood(hasNum ? n : 10); break;
            case "shenbing": root.AddEquipPoint(hasNum ? n : 100, true); break;
            case "feeling":
                if (Known(NpcMgr.GetRTNpc(name) is not null, "人物", name)) root.AddFeeling(name, hasNum ? n : 10);
                break;
            case "time1":
                // Typed hours of 0 or less are refused; with no number the test passes and one
                // hour goes by.
                if (hasNum && n < 1)
                {
                    MessageHelper.ShowInfo("时间至少为1小时");
                    break;
                }
                WorldMgr.Instance?.AddHour(hasNum ? n : 1, true);
                break;
            case "time": WorldMgr.Instance?.AddHour(8, true); break;
            case "skill":
                if (Known(SkillMgr.GetSkill(name) is not null, "武功", name)) root.AddSkill(name);
                break;
            case "book":
                if (Known(SkillMgr.GetBook(name) is not null, "秘籍", name)) root.AddBook(name);
                break;
            case "skilllevel":
                // An unknown skill or one at its highest level is passed over without a notice.
                if (SkillMgr.GetRTSkill(name) is { } skill && !skill.IsMaxLevel()) skill.Upgrage(GameManager.Player);
                break;
            case "start": Strengthen(); break;
            case "accept":
                if (KnownMission(name)) root.MissionAccept(name);
                break;
            case "update":
                if (!KnownMission(name)) break;
                // A typed number goes along with the mission's name; without one only the name is
                // passed, through DialogMgr.
                if (hasNum) root.MissionUpdate(name, n);
                else DialogMgr.UpdateMission(name);
                break;
            case "complete":
                if (KnownMission(name)) root.MissionComplete(name);
                break;
            // Here the name field holds the script's text, so no lookup guards it.
            case "lua":
                // Through the conversations' own runner, so the sandbox and its budget hold here too.
                DialogMgr.Instance?.ExecuteLuaScript(name, null, null);
                break;
            case "smallgame": WinMiniGames(); break;
        }
    }

    /// <summary>
    /// Applied from first to last: both limits rise before 生命 and 内力, so the 30000 added to each of
    /// these meets a limit that has already been raised.
    /// </summary>
    private static readonly (string Attribute, double Amount)[] StartGains =
    {
        ("生命上限", 30000), ("内力上限", 30000), ("攻击", 5000), ("防御", 5000), ("速度", 50), ("生命", 30000), ("内力", 30000),
    };

    private static void Strengthen()
    {
        foreach (var (attribute, amount) in StartGains) GameManager.Player.AddBasicAttribute(attribute, amount, true);
    }

    /// <summary>A name no record has changes nothing and says so.</summary>
    private static bool Known(bool found, string what, string name)
    {
        if (!found) MessageHelper.ShowInfo($"没有名为「{name}」的{what}");
        return found;
    }

    private static bool KnownMission(string name) => Known(MissionMgr.GetOriMission(name) is not null, "任务", name);

    /// <summary>Wins every open puzzle, card game and herb run.</summary>
    private static void WinMiniGames()
    {
        foreach (var puzzle in OpenWindows<PuzzleWindow>()) puzzle.ForceSuccess();
        foreach (var cards in OpenWindows<CardGameWindow>()) cards.ForceSuccess();
        foreach (var herbs in OpenWindows<HerbWindow>()) herbs.ForceSuccess();
    }

    /// <summary>
    /// Searches only the direct children of the normal layer, leaving out those about to be
    /// destroyed, and gives an empty list when there is no layer. ToList finishes the search first,
    /// so a window that removes itself on success cannot disturb the caller's loop.
    /// </summary>
    private static List<T> OpenWindows<T>() where T : Behaviour =>
        UIMain.NormalTrans?.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<T>()).OfType<T>().ToList() ?? new();
}
