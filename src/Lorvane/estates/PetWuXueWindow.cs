/*
 * Shows a row for each pet art and turns a press on a row into a confirmed unlock. Build assembles
 * the node tree and gives the window its art names, row factory and container; Awake fills that
 * container through UpdateUI. Each redraw discards the rows and makes them again from PetArts,
 * SkillMgr and the item counts, so a row holds no state that must be kept in step. A confirmed
 * Unlock goes through PetArts.UnlockArt, and its result decides whether the list is redrawn.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The association's pet arts: the ten arts pets may learn, each unlocked once for every pet by handing
/// over its fragments; a row tells the art's state and how many fragments are held of those asked.
/// </summary>
public sealed class PetWuXueWindow : Behaviour
{
    public const string TemplateName = "PetWuXueWindow";
    public const float W = 1240, H = 820;
    public const string Locked = "未解锁", Unlocked = "已解锁", AlreadyUnlocked = "已解锁该武学";

    /// <summary>The arts shown, in order.</summary>
    public required string[] Skills;

    /// <summary>Makes one row under the list.</summary>
    public required Func<Node, PetWuXueGrid> Grid;

    public required Node Content;

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    public static PetWuXueWindow? Open() =>
        UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<PetWuXueWindow>();

    protected internal override void Awake() => UpdateUI();

    public void UpdateUI()
    {
        // Rows are appended to the same container below, so without this a second call would list
        // the arts twice.
        UtilityHelper.DestroyChilds(Content, true);
        foreach (string name in Skills)
        {
            var row = Grid(Content);
            row.Node.Name = name;
            var art = SkillMgr.GetSkill(name);
            // A name that SkillMgr does not know still gets a row, with the plain name and no
            // fragment count; pressing it while locked ends in Unlock's warning.
            row.Name.Text = art?.ColorName() ?? name;
            IconMgr.LoadSkillIcon(name, row.Icon);
            bool open = PetArts.IsUnlocked(name);
            row.State.Text = open ? StringHelper.Blue(Unlocked) : Locked;
            int held = GameManager.Root.ItemNum(name + PetArts.FragmentSuffix);
            // With 3 held of 10 asked this reads "碎片 3/10"; an unlocked art leaves it blank, since
            // nothing more is owed.
            row.Need.Text = open || art is null ? "" : "碎片 " + held + "/" + PetArts.FragmentsNeeded(art.Quality);
            // Both handlers keep only the name, so the art is looked up afresh at the moment of
            // the press.
            string shown = name;
            row.Button.OnClick += () => Unlock(shown);
            row.Icon.Node.Pointer().Click += e =>
            {
                if (e.IsPrimary) ViewSkill.View(shown, true, null);
            };
        }
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    /// <summary>
    /// The question is shown only for a known art that is still locked. The fragments held are not
    /// compared here: UnlockArt reports whether the art was opened, and a false leaves the rows as
    /// they are.
    /// </summary>
    public void Unlock(string name)
    {
        // Rows of unlocked arts keep their click handler, so this case is reached by an ordinary
        // press.
        if (PetArts.IsUnlocked(name))
        {
            MessageHelper.ShowInfo(AlreadyUnlocked);
            return;
        }
        if (SkillMgr.GetSkill(name) is not { } art)
        {
            Log.Warning($"the pet art '{name}' is no skill; it cannot be unlocked");
            return;
        }
        string fragment = name + PetArts.FragmentSuffix;
        // Falls back to the raw item key when no such item is found, so the question still names
        // something.
        string shown = InventoryMgr.GetItem(fragment)?.ColorName() ?? fragment;
        MessageHelper.ShowConfirm("该武学需要" + PetArts.FragmentsNeeded(art.Quality) + shown + "来解锁，确定要解锁吗？", () =>
        {
            if (PetArts.UnlockArt(art)) UpdateUI();
        });
    }

    private static Node Build(Node? parent)
    {
        var (box, _, back) = PetAssociationLook.Window(parent, TemplateName, "宠物武学", W, H);
        var n = box.Node;
        var scroll = ScrollView.Create(n, W - 80, H - 130, true, "scrollRect");
        scroll.Position = new Vector2(40, 100);
        // Two columns of 540 with the gap of 24 take 1104 of the scroll view's 1160, which leaves
        // 56 for the side padding.
        var grid = GridLayout.On(scroll.Content.Node, new Vector2(PetWuXueGrid.Width, PetWuXueGrid.Height), 2);
        grid.Spacing = new Vector2(24, 16);
        grid.Padding = new Padding(20, 4, 0, 4);
        grid.FitHeight = true;
        scroll.Content.Node.Name = "Content";
        // All three members must be set before the behaviour wakes, because Awake draws from them
        // at once.
        n.AddBehaviour(new PetWuXueWindow { Skills = PetArts.Arts.ToArray(), Grid = PetWuXueGrid.Create, Content = scroll.Content.Node });
        n.AddBehaviour(back);
        return n;
    }
}

/// <summary>A row of the pet arts: the art's icon (its view), name and state; the row itself unlocks it.</summary>
public sealed class PetWuXueGrid : Behaviour
{
    public const float Width = 540, Height = 120;

    public required UiButton Button;
    public required UiImage Icon;
    public required UiText Name, State, Need;

    /// <summary>
    /// Builds an empty row; UpdateUI fills the texts and attaches the clicks. The button spans the
    /// full row and is made first, with the icon and labels added after it.
    /// </summary>
    public static PetWuXueGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "Grid");
        root.Size = new Vector2(Width, Height);
        var face = UiButton.Create(root.Node, "", Width, Height, "Button");
        face.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var icon = PetTuPoSkillGrid.SocketedIcon(root.Node, 14, 10, 100, "Icon");
        var name = StoryWindowLook.Label(root.Node, "", Theme.BodySize + 2, 134, 14, 380, 48, "Name");
        var state = StoryWindowLook.Label(root.Node, "", Theme.BodySize, 134, 64, 180, 44, "State");
        var need = StoryWindowLook.Label(root.Node, "", Theme.SmallSize, 300, 64, 220, 44, "Need", TextAnchor.MiddleRight);
        need.Color = Theme.TextDim;
        return root.Node.AddBehaviour(new PetWuXueGrid { Button = face, Icon = icon, Name = name, State = state, Need = need });
    }
}
