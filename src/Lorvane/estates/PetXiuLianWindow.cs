using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The association's training ground: ten slots where pets gain experience while the game runs, the
/// upgrades of the gain and of the tick, and the three trainers whose luck adds to each tick. The
/// ticking is the ticker's; the window only shows it.
/// </summary>
public sealed partial class PetXiuLianWindow : Singleton<PetXiuLianWindow>
{
    public const string TemplateName = "PetXiuLianWindow";
    public const string GoneNotice = "不在队伍中，自动取消修炼", AtTopNotice = "无法继续提升了";

    public required Node Content;

    /// <summary>Makes one slot cell under <see cref="Content"/>.</summary>
    public required Func<Node, PetXiuLianGrid> Grid;

    public required UiText xiulianText;
    public required UiButton upExpBtn, upSpeedBtn, train1Btn, train2Btn, train3Btn;
    public required Node train1Unlock, train2Unlock, train3Unlock;

    /// <summary>The cell of each drawn entry while the window is open.</summary>
    public readonly Dictionary<PetXiuLian, PetXiuLianGrid> GridList = new();

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    /// <summary>The one window: a second press finds the open one and redraws it.</summary>
    public static PetXiuLianWindow? Open()
    {
        if (Instance is { IsDestroyed: false } open && !open.Node.IsDestroyPending)
        {
            open.UpdateUI();
            return open;
        }
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<PetXiuLianWindow>();
        if (window is null) return null;
        DropReleased();
        window.UpdateUI();
        return window;
    }

    /// <summary>The cell showing that entry, while the window is open.</summary>
    public static PetXiuLianGrid? CellOf(PetXiuLian entry) =>
        Instance is { IsDestroyed: false } w && w.GridList.TryGetValue(entry, out var cell) ? cell : null;

    protected internal override void Awake()
    {
        base.Awake();
        var buttons = new[] { train1Btn, train2Btn, train3Btn };
        for (int i = 0; i < buttons.Length; i++)
        {
            string name = PetXiuLianCost.Trainers[i];
            buttons[i].OnClick += () => UnlockTrainer(name);
        }
        upExpBtn.OnClick += UpExp;
        upSpeedBtn.OnClick += UpSpeed;
    }

    /// <summary>A pet released since it entered leaves its slot, with a notice naming it as it was.</summary>
    private static void DropReleased()
    {
        var save = GameManager.SaveDataRT;
        PetXiuLianCost.Repair(save);
        foreach (var entry in save.PetXiuLians.ToList())
        {
            if (entry is not null && NpcMgr.GetRTPet(entry.PetId) is not null) continue;
            save.PetXiuLians.Remove(entry!);
            if (entry is null) continue;
            MessageHelper.ShowInfo(PersonFeedback.PlainName(entry.PetName) + GoneNotice);
        }
    }

    public void UpdateUI()
    {
        var save = GameManager.SaveDataRT;
        var buttons = new[] { train1Btn, train2Btn, train3Btn };
        var marks = new[] { train1Unlock, train2Unlock, train3Unlock };
        for (int i = 0; i < buttons.Length; i++)
        {
            bool unlocked = PetXiuLianCost.IsUnlocked(save.PetXiuLianTrainer, PetXiuLianCost.Trainers[i]);
            buttons[i].Node.SetActive(!unlocked);
            marks[i].SetActive(unlocked);
        }
        xiulianText.Text = "修炼:每" + save.PetXiuLianSpeed + "秒获得" + save.PetXiuLianExp + "经验";
        UtilityHelper.DestroyChilds(Content, true);
        GridList.Clear();
        for (int i = 0; i < PetXiuLianCost.MaxSlots; i++)
        {
            var cell = Grid(Content);
            cell.Node.Name = "slot" + i;
            var entry = i < save.PetXiuLians.Count ? save.PetXiuLians[i] : null;
            bool open = i < save.PetXiuLianUnlockCount;
            cell.UIInit(!open, entry, this);
            if (open && cell.saveData is { } shown) GridList[shown] = cell;
        }
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    public void UpExp()
    {
        var save = GameManager.SaveDataRT;
        int asked = save.PetXiuLianExp;
        Upgrade(PetXiuLianCost.UpExp(asked), "提升修炼经验需要", "修炼经验提升", () => save.PetXiuLianExp == asked, () => save.PetXiuLianExp += 1);
    }

    public void UpSpeed()
    {
        var save = GameManager.SaveDataRT;
        int asked = save.PetXiuLianSpeed;
        Upgrade(PetXiuLianCost.UpSpeed(asked), "提升修炼速度需要", "修炼速度提升", () => save.PetXiuLianSpeed == asked, () => save.PetXiuLianSpeed -= 1);
    }

    /// <summary>
    /// Asks the price and raises on yes. A question answered after the level moved on (a second question
    /// asked before the first was answered) would buy the next level at this one's price, or one past the
    /// top: it buys nothing.
    /// </summary>
    private void Upgrade(PetXiuLianCost? price, string question, string done, Func<bool> unchanged, Action raise)
    {
        if (price is not { } cost)
        {
            MessageHelper.ShowInfo(AtTopNotice);
            return;
        }
        MessageHelper.ShowConfirm(question + cost, () =>
        {
            if (!PetXiuLianCost.StillAsked(unchanged(), question)) return;
            if (!cost.TryPay()) return;
            MessageHelper.ShowInfo(done);
            raise();
            Redraw();
        });
    }

    public void UnlockTrainer(string name)
    {
        var save = GameManager.SaveDataRT;
        if (PetXiuLianCost.IsUnlocked(save.PetXiuLianTrainer, name)) return;
        var cost = PetXiuLianCost.Trainer(name);
        MessageHelper.ShowConfirm("解锁" + name + "需要" + cost, () =>
        {
            if (!PetXiuLianCost.StillAsked(!PetXiuLianCost.IsUnlocked(save.PetXiuLianTrainer, name), "解锁" + name)) return;
            if (!cost.TryPay()) return;
            MessageHelper.ShowInfo(name + "已解锁");
            save.PetXiuLianTrainer.AddSpecialTag(name, 1);
            Redraw();
        });
    }

    /// <summary>A question answered after the window went draws nothing.</summary>
    private void Redraw()
    {
        if (!IsDestroyed && !Node.IsDestroyPending) UpdateUI();
    }
}
