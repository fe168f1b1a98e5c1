/*
 * Fills the talk list with the conversations open to the current person. UIInit sets npc, then
 * calls MissionDetailNew and CheckOtherTalk, which test missions and dialogs against the save data
 * and add an entry through CreateDialogNew for those that pass. An entry holds its block name and
 * starts that block when pressed. IdleChat runs from an entry of its own and picks a chat block,
 * an idle line or silence.
 */
using Lorvane.Platform;

namespace Lorvane;

/// <summary>The talk window's talks: missions to take and under way, the written and numbered optional talks, and idle chat.</summary>
public sealed partial class TalkWindow
{
    public const string RefreshTrigger = "刷新时间", OtherTalkMark = "-其他";
    public const int OtherTalkCount = 20;

    /// <summary>The first numbered talk of these persons waits for a mission step.</summary>
    public static readonly (string Person, string Mission, int Step)[] OtherTalkGates =
    {
        ("李小渔", "初来乍到", 1), ("赤脚医生", "关于穿越这件小事", 1),
    };

    private string Name => npc?.Name ?? "";

    /// <summary>
    /// Two passes: missions that can be taken, found by talks with step -1, then accepted missions,
    /// found by talks whose step equals the saved one. Talk names go through ParseGameString before
    /// they are compared with the person's name.
    /// </summary>
    public void MissionDetailNew()
    {
        string name = Name;
        foreach (var mission in GameManager.GameDataIn.Mission)
        {
            if (!CanBeOffered(mission)) continue;
            foreach (var talk in mission.Talks)
            {
                if (talk.Step != -1 || GameManager.ParseGameString(talk.Name) != name) continue;
                if (mission.Conditions is not null && !MissionMgr.CheckMissionCondition(mission.Conditions)) continue;
                string block = mission.Name + "-开始";
                CreateDialogNew(StringHelper.GetRichColor(mission.GetMissionColor(), talk.Str, true), TalkKind,
                    () => DialogMgr.Instance?.StartConversation(block, ""));
            }
        }
        // Walks a copy, so a change to the saved list cannot break the enumeration.
        foreach (var save in saveData.Mission.ToList())
        {
            if (save.MissionState != MissionState.ACCEPTED || MissionMgr.GetOriMission(save.Name) is not { } mission) continue;
            foreach (var talk in mission.Talks)
            {
                if (talk.Step != save.Step || !MissionMgr.CheckTalkCondition(talk) || GameManager.ParseGameString(talk.Name) != name) continue;
                // The block is fixed as step and person when the entry is made: step 2 with 小宝
                // gives "2-小宝", looked for under the mission's name.
                string step = talk.Step + "-" + name;
                CreateDialogNew(StringHelper.GetRichColor(mission.GetMissionColor(), talk.Str, true), TalkKind,
                    () => MissionTalk(mission, step, name));
            }
        }
    }

    /// <summary>
    /// A mission is offered while it has no record, or, when it can be done again, once its record is
    /// finished (done or failed) and its refresh time has passed.
    /// </summary>
    public static bool CanBeOffered(Mission mission)
    {
        if (MissionMgr.GetMissionSave(mission.Name) is not { } save) return true;
        // A mission that cannot be repeated stays on offer while its record is still UNACCEPTED.
        if (!mission.CanRepeated()) return save.MissionState == MissionState.UNACCEPTED;
        if (save.MissionState is not (MissionState.COMPLETED or MissionState.FAILD)) return false;
        return DialogMgr.CheckTrigger(mission.Name, RefreshTrigger) <= 0;
    }

    /// <summary>
    /// A special mission goes first to a conversation named by mission and saved step without a
    /// separator, such as "合作愉快3" for step 3; the step is read at the press. Without such a
    /// conversation it uses the ordinary block.
    /// </summary>
    public void MissionTalk(Mission miss, string a, string npcName)
    {
        if (DialogMgr.Instance is not { } dia) return;
        if (miss.MissionType == MissionType.SPECIAL && MissionMgr.GetMissionSave(miss.Name) is { } save &&
            dia.HaveConversation(miss.Name + save.Step, ""))
        {
            dia.StartConversation(miss.Name + save.Step, "");
            return;
        }
        dia.StartConversation(miss.Name, a);
    }

    public void CheckOtherTalk()
    {
        string name = Name;
        foreach (var dialog in GameManager.GameDataIn.NormalDialogs ?? Array.Empty<NormalDialog>())
        {
            if (dialog.Npc != name || saveData.GetDialogSave(dialog.Name) is not null) continue;
            if (dialog.Conditions is not null && !MissionMgr.CheckMissionCondition(dialog.Conditions)) continue;
            // A needed dialog counts as done once it has a save record; a null list asks for
            // nothing.
            if (dialog.NeedDialogs?.Any(n => saveData.GetDialogSave(n) is null) == true) continue;
            string block = dialog.Name;
            CreateDialogNew(dialog.Talk ?? block, TalkKind, () => DialogMgr.Instance?.StartConversation(block, ""));
        }
        if (DialogMgr.Instance is not { } dia) return;
        for (int i = 0; i < OtherTalkCount; i++)
        {
            string block = name + OtherTalkMark + i;
            var chart = dia.flowDict.Values.FirstOrDefault(c => c.HasBlock(block) && !HeldBack(name, i));
            // The first number without a block ends the search, so numbering must run from 0
            // without gaps. A held-back 0 also ends here and hides the later numbers with it.
            if (chart is null) return;
            CreateDialogNew(chart.GetBlockDescription(block), TalkKind, () => DialogMgr.Instance?.StartConversation(block, ""));
        }
    }

    /// <summary>A gated first talk waits for its mission step, in every chart alike.</summary>
    private static bool HeldBack(string person, int i)
    {
        if (i != 0) return false;
        int row = Array.FindIndex(OtherTalkGates, g => g.Person == person);
        return row >= 0 && !GameManager.Root.IsMissStep(OtherTalkGates[row].Mission, OtherTalkGates[row].Step);
    }

    public const string ChatBlock = "闲聊";

    /// <summary>The person's idle-chat conversation, else one of their idle lines, else silence.</summary>
    public void IdleChat()
    {
        string name = Name;
        if (DialogMgr.Instance is not { } dia)
        {
            Log.Warning($"no conversations to chat with '{name}' in");
            return;
        }
        if (dia.chatFlow is { } chat && chat.HasBlock(ChatBlock + name))
        {
            chat.ExecuteBlock(ChatBlock + name);
            return;
        }
        // A missing, null or empty set of lines falls back to SilentLine, so the index is drawn
        // only from a filled array.
        string line = GameManager.GameDataIn.NormalTalk.TryGetValue(name, out var lines) && lines is { Length: > 0 }
            ? lines[Services.Random.Range(0, lines.Length)]
            : SilentLine;
        dia.CreateDialog(name, line, false, null, "");
    }
}
