/*
 * Draws one slot of the training ground and carries out the presses made on it. Create builds the
 * parts for all states in one cell, Awake wires the three buttons, and UIInit chooses which parts
 * are visible. Add, Unlock and AskToStop change the save data once the player has picked or
 * confirmed, then have the window redraw instead of adjusting their own widgets. The entry's
 * waiting time is only read here, to move the bar.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One training slot: locked, open and empty, or holding a pet with the bar to its next tick and the gains of its last.</summary>
public sealed class PetXiuLianGrid : Behaviour
{
    public const float Width = 250, Height = 300, Portrait = 104;

    public const string PickTitle = "选择宠物", StopQuestion = "要停止修炼吗？";

    public required UiButton addBtn, lockBtn, iconBtn;
    public required UiImage iconImg;
    public required UiText nameText, tipText, getText;
    public required ImageSlider slider;
    /// <summary>
    /// Null while the slot is locked, empty or its pet cannot be found. Update and AskToStop do
    /// nothing then, and the window registers only cells where it is set.
    /// </summary>
    public PetXiuLian? saveData;
    public PetXiuLianWindow? window;

    public static PetXiuLianGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "PetXiuLianGrid", Theme.Brush(Theme.Frame.Cell));
        root.Size = new Vector2(Width, Height);
        var n = root.Node;
        var icon = UiButton.Create(n, "", Portrait, Portrait, "iconBtn");
        icon.LookLike(Theme.Frame.Field, Theme.Frame.CellSelected);
        icon.Position = new Vector2((Width - Portrait) / 2, 14);
        var image = UiImage.Create(icon.Node, null, "iconImg");
        image.SetRect(5, 5, Portrait - 10, Portrait - 10);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var name = EstateLook.Label(n, "nameText", Theme.SmallSize, 8, 124, Width - 16, 34, TextAnchor.MiddleCenter);
        var bar = EstateLook.Bar(n, 24, 164, Width - 48, 12, "slider");
        var get = EstateLook.Label(n, "getText", Theme.BodySize, 8, 184, Width - 16, 34, TextAnchor.MiddleCenter);
        get.Color = Theme.Highlight;
        var tip = EstateLook.Label(n, "tipText", Theme.SmallSize, 8, 218, Width - 16, 78, TextAnchor.UpperCenter);
        tip.Color = new Color(150, 210, 130);
        // This button and the lock button share one rectangle, so UIInit must never show both; it
        // shows this one only when the slot is not locked.
        var add = DialogTemplates.Button(n, "+ 放入宠物", 25, (Height - 70) / 2, ButtonSoundType.Normal, "addBtn", Width - 50, 70);
        var locked = DialogTemplates.Button(n, "解锁栏位", 25, (Height - 70) / 2, ButtonSoundType.Normal, "lockBtn", Width - 50, 70);
        locked.CaptionColor = Theme.TextDim;
        var grid = new PetXiuLianGrid
        {
            addBtn = add, lockBtn = locked, iconBtn = icon, iconImg = image, nameText = name, tipText = tip, getText = get, slider = bar,
        };
        n.AddBehaviour(grid);
        return grid;
    }

    protected internal override void Awake()
    {
        lockBtn.OnClick += Unlock;
        addBtn.OnClick += Add;
        iconBtn.OnClick += AskToStop;
    }

    protected internal override void Update()
    {
        // The bar's maximum is the seconds per tick, so at 27 seconds a wait of 13.5 stands at
        // half.
        if (saveData is not null) slider.Value = saveData.WaitTime;
    }

    /// <summary>
    /// Puts the cell into one of its three states. A locked slot ignores its entry, and an entry
    /// whose pet is no longer found counts as empty, so the add button appears.
    /// </summary>
    public void UIInit(bool isLock, PetXiuLian? data, PetXiuLianWindow wnd)
    {
        window = wnd;
        saveData = isLock ? null : data;
        var pet = saveData is null ? null : NpcMgr.GetRTPet(saveData.PetId);
        if (pet is null) saveData = null;
        lockBtn.Node.SetActive(isLock);
        addBtn.Node.SetActive(!isLock && pet is null);
        foreach (var part in new[] { nameText.Node, slider.Node, iconBtn.Node }) part.SetActive(pet is not null);
        // The gain texts start hidden in every state, so a redraw also clears what the last tick
        // had shown.
        getText.Node.SetActive(false);
        tipText.Node.SetActive(false);
        if (pet is null) return;
        nameText.Text = pet.ColorName() + " Lv" + pet.Level;
        IconMgr.LoadNpcIcon(pet.Name, iconImg, false);
        // Reuses a tooltip already on the button, so calling this again does not stack a second
        // one.
        var tooltip = iconBtn.Node.GetBehaviour<UIShowEquipDetail>() ?? iconBtn.Node.AddBehaviour<UIShowEquipDetail>();
        tooltip.UIInit(pet, 650, 0.3f);
        slider.MaxValue = GameManager.SaveDataRT.PetXiuLianSpeed;
        slider.Value = 0;
    }

    /// <summary>Lists the owned pets not yet in training; picking one puts it in a new slot.</summary>
    public void Add()
    {
        var save = GameManager.SaveDataRT;
        if (InteractItemWindow.Open(PickTitle) is not { } list) return;
        foreach (var pet in save.Pet)
        {
            // Pets are matched by id, which keeps one that already holds a slot from being offered
            // again.
            if (pet is null || save.PetXiuLians.Exists(e => e?.PetId == pet.Id)) continue;
            var row = list.CreateGrid(2, pet.ColorName(), "Lv" + pet.Level, "", () =>
            {
                // The entry goes to the end of the list and the window draws entries by position,
                // so the pet appears after the last one in training, whichever empty cell was
                // pressed.
                save.PetXiuLians.Add(new PetXiuLian { PetId = pet.Id, PetName = pet.Name });
                MessageHelper.ShowInfo(pet.ColorName() + "开始修炼");
                window?.UpdateUI();
                UISimpleBackground.Close(list.Node);
            }, Config.NpcIcon, IconMgr.HaveIcon(Config.NpcIcon, pet.Name) ? pet.Name : IconMgr.DefaultPortrait);
            row.Button.Node.Name = pet.Name;
        }
    }

    /// <summary>Opens the next slot for its price.</summary>
    public void Unlock()
    {
        var save = GameManager.SaveDataRT;
        // The count is remembered so the answer can be checked against it. If two questions are
        // asked at 4 open slots, the first paid yes makes it 5 and the second then buys nothing.
        int asked = save.PetXiuLianUnlockCount;
        // With 2 slots open the price is 20000 money, with 5 it is 50 coins, and with all ten open
        // there is no price and no question.
        if (PetXiuLianCost.Slot(asked) is not { } cost) return;
        MessageHelper.ShowConfirm("解锁新的栏位需要" + cost, () =>
        {
            if (!PetXiuLianCost.StillAsked(save.PetXiuLianUnlockCount == asked, "解锁新的栏位")) return;
            // Payment comes before the count is raised, so a player who cannot pay keeps the old
            // count.
            if (!cost.TryPay()) return;
            save.PetXiuLianUnlockCount += 1;
            MessageHelper.ShowInfo("新的修炼栏位已解锁");
            window?.UpdateUI();
        });
    }

    private void AskToStop()
    {
        // The entry is held by the question itself, so a yes removes the one shown when it was
        // asked, even if the cells have been redrawn since.
        if (saveData is not { } entry) return;
        MessageHelper.ShowConfirm(StopQuestion, () =>
        {
            var save = GameManager.SaveDataRT;
            // Removal closes the gap in the list, so later pets move up one cell at the redraw.
            save.PetXiuLians.Remove(entry);
            // The name stored at entry stands in when the pet can no longer be found.
            string name = NpcMgr.GetRTPet(entry.PetId)?.ColorName() ?? PersonFeedback.PlainName(entry.PetName);
            MessageHelper.ShowInfo(name + "停止修炼");
            window?.UpdateUI();
        });
    }
}
