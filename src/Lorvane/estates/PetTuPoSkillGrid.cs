/*
 * Shows a cell in one of three states and hands the changes a player asks for to PetArts.
 * PetTuPoWindow makes a cell through Create, then UIInit binds it to a pet, a window and a
 * position and picks what is visible. Opening a slot or teaching an art ends in the window's
 * UpdateUI, which destroys the cells and makes new ones, so a cell must hold no state that has to
 * outlive a redraw.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One slot of a pet's extra skill column: locked (paid open), open and empty (an art is taught), or holding its art.</summary>
public sealed class PetTuPoSkillGrid : Behaviour
{
    public const float Width = 118, Height = 230;
    public const string SkillListTitle = "学习武学";

    public required UiButton lockBtn, addBtn;
    public required UiImage iconImg;
    public required UiText nameText, priceText;

    public Pet? petData;
    public PetTuPoWindow? window;

    /// <summary>The slot's place in the pet's extra skills.</summary>
    public int index;

    public static PetTuPoSkillGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "PetTuPoSkillGrid", Theme.Brush(Theme.Frame.Cell));
        root.Size = new Vector2(Width, Height);
        root.RaycastTarget = false;
        var icon = SocketedIcon(root.Node, 9, 14, 100, "iconImg");
        var name = StoryWindowLook.Label(root.Node, "", Theme.SmallSize, 2, 124, Width - 4, 40, "nameText", TextAnchor.MiddleCenter);
        var add = StoryWindowLook.Button(root.Node, "学习", 9, 166, 100, 52, ButtonSoundType.Normal, "addBtn");
        // Takes the same rectangle as the add button, and the price below shares the name's, so a
        // cell reads properly once UIInit has hidden what does not apply.
        var locked = StoryWindowLook.Button(root.Node, "开启", 9, 166, 100, 52, ButtonSoundType.Normal, "lockBtn");
        var price = StoryWindowLook.Label(root.Node, PetArts.SlotMoney + "金钱", Theme.SmallSize, 2, 124, Width - 4, 40, "priceText", TextAnchor.MiddleCenter);
        price.Color = Theme.TextDim;
        var grid = new PetTuPoSkillGrid { lockBtn = locked, addBtn = add, iconImg = icon, nameText = name, priceText = price };
        root.Node.AddBehaviour(grid);
        return grid;
    }

    /// <summary>A skill's icon over the empty-skill socket, so a slot or row without its art still reads as a skill's place; the icon is a button.</summary>
    public static UiImage SocketedIcon(Node parent, float x, float y, float size, string name)
    {
        var socket = UiImage.Create(parent, null, "socket");
        socket.SetRect(x, y, size, size);
        socket.RaycastTarget = false;
        IconMgr.LoadIconByRe(Config.OtherIcon, MartialArtsWindow.SkillSocket, socket);
        var icon = UiImage.Create(parent, null, name);
        icon.SetRect(x, y, size, size);
        icon.PreserveAspect = true;
        icon.RaycastTarget = true;
        return icon;
    }

    /// <summary>
    /// The handlers read petData, index and window when clicked, so they can be attached before
    /// UIInit has set them.
    /// </summary>
    protected internal override void Awake()
    {
        addBtn.OnClick += AddSkill;
        lockBtn.OnClick += Unlock;
        iconImg.Node.Pointer().Click += e =>
        {
            if (e.IsPrimary && petData is not null && iconImg.Node.ActiveSelf && nameText.Text.Length > 0)
                ViewSkill.View(petData.ExtraSkills.ElementAtOrDefault(index) ?? "", false, petData);
        };
    }

    public void UIInit(bool isLock, string skill, Pet p, PetTuPoWindow wnd, int id)
    {
        index = id;
        petData = p;
        window = wnd;
        lockBtn.Node.SetActive(isLock);
        priceText.Node.SetActive(isLock);
        // With ExtraSkills of "" and "X" and three slots, cell 0 is open and offers teaching, cell
        // 1 is held and shows X, and cell 2 is locked and shows its price.
        bool held = !isLock && skill.Length > 0;
        addBtn.Node.SetActive(!isLock && !held);
        iconImg.Node.SetActive(held);
        nameText.Node.SetActive(held);
        nameText.Text = "";
        if (!held) return;
        var art = SkillMgr.GetSkill(skill);
        nameText.Text = art?.ColorName() ?? skill;
        IconMgr.LoadSkillIcon(skill, iconImg);
    }

    public void Unlock()
    {
        // Once the list is as long as the slot count there is no place left to open, so no
        // question is asked.
        if (petData is not { } pet || pet.ExtraSkills.Count >= pet.GetSkillSlotsCount()) return;
        MessageHelper.ShowConfirm("需要" + PetArts.SlotMoney + "金钱解锁新的栏位", () =>
        {
            // OpenSlot gets the pet and not this cell's index, so clicking a later locked cell
            // does not ask for that particular place.
            if (PetArts.OpenSlot(pet)) window?.UpdateUI();
        });
    }

    public void AddSkill()
    {
        if (petData is not { } pet || InteractItemWindow.Open(SkillListTitle) is not { } list) return;
        foreach (string art in PetArts.Teachable(pet))
        {
            string name = art;
            var row = list.CreateGrid(2, SkillMgr.GetSkill(name)?.ColorName() ?? name, "", "", () =>
            {
                // Teaching comes before the redraw, because UpdateUI reads ExtraSkills again to
                // fill the new cells.
                PetArts.Teach(pet, index, name);
                UISimpleBackground.Close(list.Node);
                window?.UpdateUI();
            }, Config.SkillIcon, name);
            row.Button.Node.Name = name;
            if (SkillMgr.GetSkill(name) is { } skill) row.Button.Node.AddBehaviour<UIShowEquipDetail>().UIInit(skill, 600, true, 0.3f, 0, null);
        }
    }
}
