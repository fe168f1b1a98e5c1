/*
 * Runs the breakthrough window around one field, petData: each button acts on that pet, and
 * UpdateUI redraws everything from it. Awake wires the buttons and draws the empty state, AddPet
 * sets the pet, and Feed, UnlockSkillSlots and the slot cells change it through PetArts and then
 * redraw. The pickers and confirmations answer later through callbacks, so a change shows when its
 * callback calls UpdateUI. Build lays out the nodes and hands them to the behaviour, whose
 * required members must all be set there.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The association's breakthrough: one chosen pet fed aptitude and attribute items, its extra skill
/// column opened with coins, the column's slots with money, and unlocked pet arts taught slot by slot.
/// </summary>
public sealed class PetTuPoWindow : Behaviour
{
    public const string TemplateName = "PetTuPoWindow";
    public const float W = 1240, H = 820;

    public const string HelpText = "1.宠物的武学栏需要使用口袋币解锁，解锁后宠物可学习武功\n2.宠物稀有度越高，可学习武功的数量越多\n3.武学碎片除了解锁武学外，还可为宠物提高相应的资质，每个碎片均提升1点";
    public const string PetListTitle = "选择宠物";

    public required UiButton addBtn, changeBtn, helpBtn, zizhiBtn, shuxingBtn, skillUnlockBtn;
    /// <summary>
    /// contentPanel holds what needs a chosen pet and is switched as a whole; skillTrans, inside
    /// it, holds the slot cells and is emptied on each redraw.
    /// </summary>
    public required Node skillTrans, contentPanel;

    /// <summary>Makes one slot cell under the column.</summary>
    public required Func<Node, PetTuPoSkillGrid> skillGrid;

    public required UiImage iconImg;
    public required UiText nameText, statText;

    /// <summary>The chosen pet; none until the player picks one.</summary>
    public Pet? petData;

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    public static PetTuPoWindow? Open() =>
        UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<PetTuPoWindow>();

    protected internal override void Awake()
    {
        skillUnlockBtn.OnClick += UnlockSkillSlots;
        helpBtn.OnClick += () => MessageHelper.ShowBigTip(HelpText, 0);
        // Choosing the first pet and changing it later share one picker, since AddPet leaves out
        // whichever pet is current, if there is one.
        changeBtn.OnClick += AddPet;
        addBtn.OnClick += AddPet;
        zizhiBtn.OnClick += AddZiZhi;
        shuxingBtn.OnClick += AddShuXing;
        iconImg.Node.Pointer().Click += e =>
        {
            if (e.IsPrimary && petData is not null) ViewNpc.View(petData);
        };
        // Draws the state without a pet, so the add tile shows and the panel is hidden before
        // anything is picked.
        UpdateUI();
    }

    /// <summary>
    /// Rebuilds the view from petData and keeps nothing from the last draw, so it can be called
    /// after any change to the pet or to the choice.
    /// </summary>
    public void UpdateUI()
    {
        var pet = petData;
        addBtn.Node.SetActive(pet is null);
        contentPanel.SetActive(pet is not null);
        // The pattern is false for no pet as well as for an unlocked column, so the button shows
        // just for a chosen pet whose column is still closed.
        skillUnlockBtn.Node.SetActive(pet is { ExtraSkillUnlocked: false });
        // Clearing comes before the early return and the unlock test, so no cell of an earlier pet
        // is left behind.
        UtilityHelper.DestroyChilds(skillTrans, true);
        if (pet is null) return;
        if (pet.ExtraSkillUnlocked)
        {
            for (int i = 0; i < pet.GetSkillSlotsCount(); i++)
            {
                // ExtraSkills is as long as the number of opened slots, with "" for an empty one.
                // Given three slots and a list holding just "X", cell 0 shows X while cells 1 and
                // 2 are locked.
                bool open = i < pet.ExtraSkills.Count;
                skillGrid(skillTrans).UIInit(!open, open ? pet.ExtraSkills[i] : "", pet, this, i);
            }
        }
        // Runs after the cells are added, so they are placed in this same redraw.
        skillTrans.GetBehaviour<LayoutGroup>()?.RebuildNow();
        IconMgr.LoadNpcIcon(pet.Name, iconImg, false);
        nameText.Text = PersonLook.ColorName(pet) + " Lv" + pet.Level;
        statText.Text = StatText(pet);
    }

    /// <summary>What the items here raise, so each feeding shows at once.</summary>
    public static string StatText(Pet p) =>
        $"拳掌 {p.Quan}   刀剑 {p.Dao}   棍棒 {p.Gun}   暗器 {p.Anqi}\n内功 {p.Nei}   医术 {p.Yi}   毒术 {p.Du}   悟性 {p.Smart}\n"
        + $"生命 {p.Hplimit:0}   内力 {p.Mplimit:0}\n攻击 {p.Attack:0}   防御 {p.Defend:0}   速度 {p.Speed:0}";

    /// <summary>Every owned pet but the chosen one, in owned order; a pick makes it the chosen one.</summary>
    public void AddPet()
    {
        if (InteractItemWindow.Open(PetListTitle) is not { } list) return;
        foreach (var pet in GameManager.SaveDataRT.Pet)
        {
            // With no pet chosen the reference test matches none, so the whole roster is offered.
            if (pet is null || ReferenceEquals(pet, petData)) continue;
            var chosen = pet;
            var row = list.CreateGrid(2, pet.Name, pet.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), "", () =>
            {
                // Must be set before UpdateUI, which takes the pet from this field.
                petData = chosen;
                UpdateUI();
                UISimpleBackground.Close(list.Node);
            });
            // By name from the portraits, with the stand-by portrait for a pet that has none, as the window shows it.
            IconMgr.LoadNpcIcon(pet.Name, row.Icon, false);
            row.Button.Node.Name = pet.Name;
            row.Button.Node.AddBehaviour<UIShowEquipDetail>().UIInit(pet, 600, 0.3f);
        }
    }

    /// <summary>The aptitude items held: the essences and the fragments of an art; a pick feeds one to the pet.</summary>
    public void AddZiZhi() => Feed(PetArts.AptitudeItems(GameManager.GameDataIn.Item), PetArts.FeedAptitude);

    /// <summary>The attribute consumables held, once per listed line; a pick feeds one to the pet.</summary>
    public void AddShuXing() => Feed(PetArts.AttributeItems(GameManager.GameDataIn.Item), PetArts.FeedAttributes);

    /// <summary>
    /// Shared path of both feeding buttons: they differ in the names offered and in the PetArts
    /// method that applies the pick. The names are worked out before the call, so the list reflects
    /// the moment the button was pressed.
    /// </summary>
    private void Feed(List<string> names, Action<Pet, Item> feed)
    {
        // The local is what the callback captures, so a pick feeds the pet that was chosen when
        // the list opened, even if petData has changed since.
        if (petData is not { } pet) return;
        InteractUtility.CreateItemList(names, item =>
        {
            if (item is null) return;
            feed(pet, item);
            // Redraws the figures from the pet after feeding, so the feed has to run first.
            UpdateUI();
        }, false, true);
    }

    public void UnlockSkillSlots()
    {
        // Stops both when no pet is chosen and when the column is already open, so the coins are
        // not asked for twice.
        if (petData is not { ExtraSkillUnlocked: false } pet) return;
        MessageHelper.ShowConfirm("要花" + PetArts.ColumnCoins + PetMgr.Coin + "解锁武学栏吗？", () =>
        {
            // Runs on confirmation; a false result leaves the window as it is, and a true one
            // swaps the unlock button for the slot cells.
            if (PetArts.OpenColumn(pet)) UpdateUI();
        });
    }

    private static Node Build(Node? parent)
    {
        var (box, _, back) = PetAssociationLook.Window(parent, TemplateName, "突破", W, H);
        var n = box.Node;
        var help = StoryWindowLook.Button(n, "?", 30, 16, 52, 52, ButtonSoundType.Normal, "helpBtn");
        // A child of the window and not of contentPanel, because it has to show while that panel
        // is hidden. It is centred at x (1240 - 360) / 2 = 440.
        var add = PetAssociationLook.Tile(n, PetListTitle, (W - 360) / 2, (H - 130) / 2, 360, 130, "addBtn");
        var panel = UiBox.Create(n, "contentPanel");
        panel.SetRect(0, 90, W, H - 90);
        panel.RaycastTarget = false;
        var p = panel.Node;
        var side = UiBox.Create(p, "petPane", Theme.Brush(Theme.Frame.Field));
        side.SetRect(50, 10, 400, H - 140);
        side.RaycastTarget = false;
        var icon = StoryWindowLook.FramedIcon(p, 130, 30, 240, "iconImg");
        icon.RaycastTarget = true;
        var name = StoryWindowLook.Label(p, "", Theme.BodySize + 4, 60, 284, 380, 50, "nameText", TextAnchor.MiddleCenter);
        var stats = StoryWindowLook.Label(p, "", Theme.SmallSize, 76, 344, 360, 180, "statText", TextAnchor.UpperLeft);
        stats.Wrap = true;
        var change = StoryWindowLook.Button(p, "更换宠物", 150, H - 220, 200, 60, ButtonSoundType.Normal, "changeBtn");
        // The right column is 1240 - 500 - 50 = 690 wide. Its two tiles are (690 - 30) / 2 = 330
        // each, at x 500 and 860, so the second ends at 1190, level with the field below.
        const float right = 500, rw = W - right - 50;
        var zizhi = PetAssociationLook.Tile(p, "提升资质", right, 10, (rw - 30) / 2, 100, "zizhiBtn");
        var shuxing = PetAssociationLook.Tile(p, "提升属性", right + (rw + 30) / 2, 10, (rw - 30) / 2, 100, "shuxingBtn");
        var column = UiBox.Create(p, "columnPane", Theme.Brush(Theme.Frame.Field));
        // Ends at 150 + 540 = 690, the same bottom edge as the pet pane at 10 + 680.
        column.SetRect(right, 150, rw, H - 280);
        column.RaycastTarget = false;
        var heading = StoryWindowLook.Label(column.Node, "宠物武学栏", Theme.BodySize + 2, 30, 16, 400, 44, "columnTitle");
        heading.Color = Theme.Highlight;
        var slots = UiBox.Create(column.Node, "skillTrans");
        // One cell high and 690 - 40 = 650 wide: five cells of 118 take 590 before gaps, while six
        // would take 708 and run past the edge.
        slots.SetRect(20, 90, rw - 40, PetTuPoSkillGrid.Height);
        slots.RaycastTarget = false;
        StackLayout.On(slots.Node, false, 12);
        // Lies over the slot area, which works because UpdateUI makes cells just when the column
        // is unlocked and shows this button just when it is not.
        var unlock = StoryWindowLook.Button(column.Node, "解锁武学栏（" + PetArts.ColumnCoins + PetMgr.Coin + "）", (rw - 380) / 2, 160, 380, 70,
            ButtonSoundType.Normal, "skillUnlockBtn");
        n.AddBehaviour(new PetTuPoWindow
        {
            addBtn = add, changeBtn = change, helpBtn = help, zizhiBtn = zizhi, shuxingBtn = shuxing, skillUnlockBtn = unlock,
            skillTrans = slots.Node, contentPanel = p, skillGrid = PetTuPoSkillGrid.Create, iconImg = icon, nameText = name, statText = stats,
        });
        n.AddBehaviour(back);
        return n;
    }
}
