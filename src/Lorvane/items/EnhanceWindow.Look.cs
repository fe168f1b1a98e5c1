/*
 * Builds the enhancement window's node tree in code and fills the required fields of its
 * behaviour. Register stores Build under the template name, and Open creates the window from that
 * template. Build lays out the frame, the slot, three cost lines and two buttons, then has
 * ChoosePanel and HammerPanel make the two covers over them. Awake hides both covers, ShowChoose
 * brings up the first and Swing the second.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class EnhanceWindow
{
    /// <summary>
    /// Most positions derive from this size: the enhance button, for one, starts at 1100 - 60 - 260
    /// = 780 and ends 60 short of the right edge.
    /// </summary>
    public const float W = 1100, H = 660;

    /// <summary>The hammer picture in "icons/other".</summary>
    public const string HammerPicture = "强化锤", AnvilPicture = "强化砧";

    /// <summary>
    /// Has to run before Open, which gives null when no template answers to the name.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(Config.PrefabPath, TemplateName, Build);

    private static Node Build(Node? parent)
    {
        var box = StoryWindowLook.Frame(parent, TemplateName, W, H, out var title);
        var n = box.Node;
        box.RaycastTarget = true;
        title.Text = "装备强化";
        var back = new UISimpleBackground { _clickBackClose = true, OpenSound = AudioMgr.Sound("点击通用1") };
        var close = StoryWindowLook.Close(n, W, back);

        // The slot: a framed cell showing the piece, a "+" until one is chosen.
        var slot = UiButton.Create(n, "", 240, 240, "iconBtn");
        slot.Position = new Vector2(90, 120);
        slot.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var icon = UiImage.Create(slot.Node, null, "iconImg");
        icon.SetRect(20, 20, 200, 200);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Node.SetActive(false);
        var add = StoryWindowLook.Button(n, "+", 150, 180, 120, 120, ButtonSoundType.Normal, "addBtn");
        add.Caption.FontSize = 64;
        var name = StoryWindowLook.Label(n, "选择要强化的装备", Theme.TitleSize - 4, 40, 380, 340, 56, "nameText", TextAnchor.MiddleCenter);
        name.Color = Theme.Highlight;

        // The three cost lines share one column, from x 420 to 420 + (1100 - 480) = 1040. They
        // stay blank until UpdateUI writes prices for a chosen piece.
        UiText Cost(string field, float y, float h)
        {
            var t = StoryWindowLook.Label(n, "", Theme.BodySize + 4, 420, y, W - 480, h, field, TextAnchor.MiddleLeft);
            t.Wrap = true;
            return t;
        }
        var money = Cost("moneyText", 140, 56);
        var exp = Cost("expText", 210, 56);
        var mat = Cost("matText", 280, 96);

        var help = StoryWindowLook.Button(n, "帮助", 420, H - 130, 180, 64, ButtonSoundType.Normal, "helpBtn");
        var enhance = StoryWindowLook.Button(n, "强化", W - 60 - 260, H - 130, 260, 64, ButtonSoundType.Normal, "enhanceBtn");

        var (choose, chooseBtns) = ChoosePanel(n);
        var (panel, hammer) = HammerPanel(n);
        // The cross stays above the covers: the window may be closed while the hammer swings.
        close.Node.SetAsLastSibling();

        // Added once every widget exists, since the behaviour's required fields must all be set in
        // the initializer.
        n.AddBehaviour(new EnhanceWindow
        {
            iconImg = icon, iconBtn = slot, addBtn = add, helpBtn = help, enhanceBtn = enhance, closeBtn = close,
            nameText = name, moneyText = money, matText = mat, expText = exp,
            hammerTrans = hammer, enhancePanel = panel, choosePanel = choose, chooseBtns = chooseBtns,
        });
        n.AddBehaviour(back);
        return n;
    }

    /// <summary>One button per slot, in slot order, over the window.</summary>
    private static (Node Panel, UiButton[] Buttons) ChoosePanel(Node window)
    {
        var panel = UiBox.Create(window, "choosePanel", Theme.Brush(Theme.Frame.Dialog));
        // Spans y 150 to 480, so the slot is covered while the help and enhance buttons at y 530
        // stay uncovered.
        panel.SetRect(80, 150, W - 160, 330);
        panel.RaycastTarget = true;
        var caption = StoryWindowLook.Label(panel.Node, "选择要强化的部位", Theme.TitleSize - 4, 0, 24, W - 160, 56, "Title", TextAnchor.MiddleCenter);
        caption.Color = Theme.Highlight;
        // Awake turns a button's index back into its slot with a cast, so index and enum value
        // must agree. GetValues sorts by value and EquipType runs from 0 to 4 without gaps; a gap
        // would make buttons offer the wrong slot.
        var types = Enum.GetValues<EquipType>();
        // Centres the row in the panel: five buttons take 5 × 160 + 4 × 22 = 888 of 940, leaving
        // 26 on each side, so they start at 26, 208, 390, 572 and 754.
        float bw = 160, gap = 22, left = (W - 160 - types.Length * bw - (types.Length - 1) * gap) / 2;
        var buttons = types.Select((t, i) => StoryWindowLook.Button(panel.Node, InventoryMgr.GetEquipTypeStr(t),
            left + i * (bw + gap), 150, bw, 80, ButtonSoundType.Normal, "chooseBtn" + i)).ToArray();
        return (panel.Node, buttons);
    }

    /// <summary>The cover shown while the hammer falls on the anvil.</summary>
    private static (Node Panel, UiImage Hammer) HammerPanel(Node window)
    {
        var panel = UiBox.Create(window, "enhancePanel", Theme.Brush(Theme.Frame.Dialog));
        // Covers the whole window and catches the pointer, in addition to the IsEnhancing checks
        // in Enhance and ShowChoose.
        panel.SetRect(0, 0, W, H);
        panel.RaycastTarget = true;
        var anvil = UiImage.Create(panel.Node, IconMgr.LoadIconByRe(Config.OtherIcon, AnvilPicture), "anvil");
        anvil.SetRect(W / 2 - 40, 290, 300, 300);
        anvil.PreserveAspect = true;
        anvil.RaycastTarget = false;
        var hammer = UiImage.Create(panel.Node, IconMgr.LoadIconByRe(Config.OtherIcon, HammerPicture), "hammerTrans");
        // Spans x 250 to 530 and y 120 to 400, overlapping the anvil's upper left corner at (510,
        // 290). Only the hammer is returned with the panel, because Swing rotates it and the anvil
        // stays still.
        hammer.SetRect(W / 2 - 300, 120, 280, 280);
        hammer.PreserveAspect = true;
        hammer.RaycastTarget = false;
        // The hammer turns about the end of its handle, at the picture's lower left, its head falling on the anvil.
        hammer.Node.TransformOrigin = new Vector2(0.06f, 0.9f);
        var caption = StoryWindowLook.Label(panel.Node, "强化中……", Theme.TitleSize, 0, 40, W, 60, "Text", TextAnchor.MiddleCenter);
        caption.Color = Theme.Highlight;
        return (panel.Node, hammer);
    }
}
