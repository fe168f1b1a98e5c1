using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// One pet of the roster: its portrait, name, level and party mark on a face tinted by its quality. A
/// tap opens its action menu; with the double-tap setting of the bags, a double tap fields or rests it.
/// </summary>
public sealed class PetGrid : Behaviour
{
    public const float Width = 236, Height = 272;

    /// <summary>Where the pet's tooltip sits beside the cell, and how long the pointer rests first.</summary>
    public const int TipOffset = 700;
    public const float TipWait = 0.3f;

    public const string InParty = "装";

    public required UiButton button;
    public required UiImage iconImg, cellImg;
    public required UiText nameText, stateText, levelText;
    public required SimpleBtn clicks;

    public Pet? petData;
    public PetWindow? window;

    private static int InteractType => GameManager.SystemData.InteractType;

    protected internal override void Awake()
    {
        button.OnClick += () =>
        {
            if (InteractType != 1) OnClickAction();
        };
        clicks.OnRightClick += () =>
        {
            if (InteractType != 0) OnClickAction();
        };
        clicks.OnDoubleClick += () =>
        {
            if (InteractType != 0) OnDoubleClick();
        };
    }

    public void UIInit(Pet pet, PetWindow wnd)
    {
        petData = pet;
        window = wnd;
        var tip = button.Node.GetBehaviour<UIShowEquipDetail>() ?? button.Node.AddBehaviour<UIShowEquipDetail>();
        tip.UIInit(pet, TipOffset, TipWait);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (petData is not { } pet) return;
        IconMgr.LoadNpcIcon(pet.Name, iconImg, false);
        nameText.Text = PersonFeedback.PlainName(pet.Name);
        levelText.Text = "等级 " + pet.Level;
        stateText.Text = pet.IsEquip ? InParty : "";
        cellImg.Color = BagLook.QualityColor(pet.Quality);
    }

    /// <summary>The cell's action menu, beside the cell under the pet's name.</summary>
    public void OnClickAction()
    {
        if (petData is not { } pet) return;
        var (names, actions) = Menu();
        BoxWindow.CreateBox(names, actions, button.Node, pet.ColorName());
    }

    /// <summary>The menu's entries in order; the level-up only when the player's own experience pays for it.</summary>
    public (List<string> Names, List<Action> Actions) Menu()
    {
        var names = new List<string> { "查看", petData?.IsEquip == true ? "休战" : "上阵" };
        var actions = new List<Action> { ViewPet, EquipPet };
        if (petData is { } pet && PetRoster.CanUpgrade(pet))
        {
            names.Add("升级");
            actions.Add(Upgrade);
        }
        names.AddRange(new[] { "装备面板", "解散" });
        actions.AddRange(new Action[] { EquipAction, DropAction });
        return (names, actions);
    }

    public void OnDoubleClick() => EquipPet();

    public void ViewPet()
    {
        if (petData is { } pet) ViewNpc.View(pet);
    }

    public void EquipPet()
    {
        if (petData is not { } pet) return;
        GameManager.Player.EquipPet(pet, !pet.IsEquip, true);
        UpdateUI();
        window?.UpdateCount();
    }

    public void Upgrade()
    {
        if (petData is not { } pet) return;
        NpcMgr.PetUpgrade(pet);
        UpdateUI();
        // The panel's title names the pet's level.
        if (window is { } roster && ReferenceEquals(roster.equipPet, pet)) roster.ShowEquips(pet);
        CharacterWindow.Find()?.UpdateUI();
    }

    public void EquipAction()
    {
        if (petData is { } pet) window?.ShowEquips(pet);
    }

    public void DropAction()
    {
        if (petData is not { } pet) return;
        MessageHelper.ShowConfirm(PetRoster.ReleaseQuestion(pet), () =>
        {
            // The question may be answered after the pet went another way; a pet no longer owned is left be.
            if (!PetRoster.Release(pet)) return;
            PetWindow.Find()?.Released(pet);
        });
    }

    /// <summary>The cell: a face lit under the pointer, a quality band, the portrait on its paper round, the party mark, the name and the level.</summary>
    public static PetGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "PetGrid");
        root.Size = new Vector2(Width, Height);
        var face = StoryWindowLook.CellFace(root.Node, Width, Height).Named("button");
        face.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var clicks = face.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal });
        var band = UiImage.Create(face.Node, null, "cellImg");
        band.SetRect(10, 10, Width - 20, 8);
        band.RaycastTarget = false;
        // The portraits are painted at 128: drawn a little larger, they keep their ink.
        const float portrait = 140;
        var icon = UiImage.Create(face.Node, null, "iconImg");
        icon.SetRect((Width - portrait) / 2, 32, portrait, portrait);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var state = StoryWindowLook.Label(face.Node, "", Theme.BodySize, Width - 56, 24, 40, 40, "stateText", TextAnchor.MiddleCenter);
        state.Color = Theme.Highlight;
        var name = StoryWindowLook.Label(face.Node, "", Theme.BodySize + 2, 8, 186, Width - 16, 38, "nameText", TextAnchor.MiddleCenter);
        var level = StoryWindowLook.Label(face.Node, "", Theme.SmallSize, 8, 228, Width - 16, 32, "levelText", TextAnchor.MiddleCenter);
        level.Color = Theme.TextDim;
        var grid = new PetGrid { button = face, iconImg = icon, cellImg = band, nameText = name, stateText = state, levelText = level, clicks = clicks };
        root.Node.AddBehaviour(grid);
        return grid;
    }
}
