using Lorvane.Platform;

namespace Lorvane;

public sealed partial class StealWindow
{
    /// <summary>
    /// One try at one entry. An entry the item table lacks or with nothing left is refused before anything
    /// is charged; a person whose mission waits starts its opening instead and nothing else happens.
    /// </summary>
    public void OnClickSteal(ItemSave e)
    {
        if (nowNpc is not { } npc) return;
        if (InventoryMgr.GetItem(e.Name) is not { } item)
        {
            Log.Warning($"'{npc.Name}' holds '{e.Name}', which the item table lacks; nothing is stolen");
            return;
        }
        if (e.Num <= 0 || !npc.ItemList.Contains(e))
        {
            Log.Warning($"'{npc.Name}' has no '{e.Name}' left to steal; the try is refused");
            UpdateUI();
            return;
        }
        if (npc.Name is "钟万仇" or "甘宝宝" && !GameManager.Root.IsMissAccept(TombMission))
        {
            Converse(TombOpening);
            UISimpleBackground.Close(Node);
            UISimpleBackground.Close(UIMain.FindOnNormalLayer<InteractWindow>()?.Node);
            return;
        }
        var player = GameManager.Player;
        if (npc.Kind is not (InteractWindow.EnemyKind or InteractWindow.ObjectKind) && player.GetTitle(ThiefTitle, true) is null)
            GameManager.Root.AddGood(-1);
        float p = NpcMgr.GetStealRate(player, npc, item);
        bool friendship = player.ItemCheck(FriendshipItem, 1, false);
        if (MyHelper.Rate(p)) Succeed(npc, item, friendship);
        else Fail(npc, friendship);
        // A battle or a conversation may have closed the window meanwhile.
        if (!Node.IsDestroyed && !Node.IsDestroyPending) UpdateUI();
    }

    private void Succeed(Npc npc, Item item, bool friendship)
    {
        var root = GameManager.Root;
        root.AddItem(item.Name, 1, true);
        npc.AddItem(item.Name, -1, false);
        MessageHelper.MessageShow(GotText + item.ColorName());
        if (GameManager.Player.GetTitle(CraftTitle, true) is not null && MyHelper.Rate(CraftChance) && item.Quality <= ObjectQuality.NICE)
        {
            root.AddItem(item.Name, 1, false);
            MessageHelper.ShowSideInfo(CraftText + item.ColorName());
        }
        AchievementData.AddCondition(SuccessKey, 1);
        PersonFeedback.PlayAudio(SuccessSound);
        if (friendship && npc.Feeling < 0) root.AddFeeling(npc.Name!, 1, true);
        CraftStory(npc);
        failDialogCount = 0;
    }

    /// <summary>The craftsman's mission counts thefts from two persons and moves on at three of its steps.</summary>
    private static void CraftStory(Npc npc)
    {
        if (MissionMgr.GetMissionSave(CraftMission) is not { MissionState: MissionState.ACCEPTED } save) return;
        if (npc.Name is "枯荣大师" or "钟万仇") DialogMgr.SetTrigger(CraftMission, npc.Name, 1);
        bool next = save.Step switch
        {
            10 => npc.Name == "黄女侠" && !npc.ItemList.Any(i => i.Num > 0),
            5 => DialogMgr.CheckTrigger(CraftMission, "钟万仇") > 3,
            3 => DialogMgr.CheckTrigger(CraftMission, "枯荣大师") > 0,
            _ => false,
        };
        if (next) Converse(CraftMission + save.Step);
    }

    private void Fail(Npc npc, bool friendship)
    {
        PersonFeedback.PlayAudio(FailSound);
        MessageHelper.ShowSideInfo(FailText);
        if (npc.Kind != InteractWindow.ObjectKind && (!friendship || npc.Feeling < 0)) GameManager.Root.AddFeeling(npc.Name!, -1, true);
        string complaint = Complaints.GetValueOrDefault(npc.Name ?? "", "");
        if (npc.Name == Abbot) AbbotAnswers(complaint);
        else if (complaint.Length > 0 && MyHelper.Rate(ComplaintChance))
        {
            if (failDialogCount < ComplaintsRunning)
            {
                failDialogCount++;
                Say(npc.Name!, complaint, null);
            }
            else failDialogCount = 0;
        }
        AchievementData.AddCondition(FailKey, 1);
    }

    /// <summary>
    /// The abbot counts the failures he notices across visits; at the third he challenges the player, and
    /// once his line is over the fight begins and the count starts again. A save holding more than three
    /// counts is past its challenge, so it challenges at once rather than never again.
    /// </summary>
    private static void AbbotAnswers(string complaint)
    {
        if (!MyHelper.Rate(ComplaintChance)) return;
        DialogMgr.AddSpecialTag(AbbotTag, 1);
        int n = DialogMgr.CheckSpeciaTag(AbbotTag);
        bool challenge = n >= AbbotBattleCount;
        Say(Abbot, challenge ? AbbotChallenge : complaint, challenge ? _ =>
        {
            DialogMgr.StoryBattle(AbbotTag);
            DialogMgr.SetSpecialTagToValue(AbbotTag, 0);
        } : null);
    }

    private static void Say(string person, string text, Action<string>? finished)
    {
        if (DialogMgr.Instance is { } dia) dia.CreateDialog(person, text, false, finished);
        else Log.Warning($"no conversation runs, so '{person}' does not say '{text}'");
    }

    private static void Converse(string block)
    {
        if (DialogMgr.Instance is { } dia) dia.StartConversation(block, "");
        else Log.Warning($"no conversation runs, so '{block}' does not start");
    }
}
