/*
 * Builds an equipment panel as a node tree, then fills it with a piece's data in a separate step.
 * BuildPanel makes both the full window and the hover tooltip, and hands the created texts and
 * images to a ViewEquip behaviour. UIInit must run after the build: it writes the shown half,
 * decides whether the worn half is visible, and only then lays the halves out, because sizes and
 * positions depend on the finished texts and on that visibility. View does this for the window,
 * while the hover tooltip creates its panel from the template and calls UIInit itself.
 */
using System.Globalization;
using System.Text;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The equipment detail panel: one piece (or, in a forge preview, a template over a quality range),
/// and beside it the piece the player wears in the same slot. The worn half sits on the left, the
/// shown piece on the right; alone, the shown piece moves to the middle.
/// </summary>
public sealed class ViewEquip : Behaviour
{
    public const string TemplateName = "ViewEquip", SimpleTemplateName = "ViewEquipSimple";
    public const float HalfWidth = 540, Gap = 24;

    /// <summary>
    /// Names without a suffix belong to the shown piece and those ending in 1 to the worn one. The
    /// images and boxes follow another pattern: "now" is the shown half, "equip" the worn half.
    /// </summary>
    public required UiText nameText, typeText, levelText, inText, addText, descriptionText, priceText, scoreText, specialText;
    public required UiText nameText1, typeText1, levelText1, inText1, addText1, descriptionText1, priceText1, scoreText1, specialText1;
    public required UiImage nowImg, equipImg;

    /// <summary>The two halves; a template may leave either out.</summary>
    public UiBox? nowPanel, equipPanel;

    internal static Node Build(Node? parent) => BuildPanel(parent, TemplateName, true, Theme.BodySize);

    /// <summary>The tooltip's panel: the shown piece alone, smaller, taking no pointer input.</summary>
    internal static Node BuildSimple(Node? parent) => BuildPanel(parent, SimpleTemplateName, false, Theme.SmallSize);

    /// <summary>
    /// The window flag decides whether there is a worn half, a closing backdrop and pointer input;
    /// size sets the fonts and, through Half, the width.
    /// </summary>
    private static Node BuildPanel(Node? parent, string name, bool window, int size)
    {
        var root = UiBox.Create(parent, name);
        root.SetRect(0, 0, ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight);
        // The shown half is created before anything else under the root, since the hover tooltip
        // takes the root's child 0 as the panel to measure and move.
        var now = Half(root.Node, "nowPanel", size, window);
        UiBox? worn = window ? Half(root.Node, "equipPanel", size, window) : null;
        var t = Texts(now, size);
        // The tooltip has no worn half, yet the worn fields are required and Fill may write to
        // them, so they are built in a box that is then hidden.
        var w = worn is null ? Texts(UiBox.Create(root.Node, "unused"), size) : Texts(worn, size);
        if (worn is null) root.Node.FindChild("unused")!.SetActive(false);
        else Caption(worn, "已装备", size);
        // The halves alone take the pointer; a click beside them lands on the backdrop, which closes the panel.
        if (window) root.Node.AddBehaviour(new UISimpleBackground { _clickBackClose = true });
        root.Node.AddBehaviour(new ViewEquip
        {
            nowPanel = now, equipPanel = worn, nowImg = t.Img.Named("nowImg"), equipImg = w.Img.Named("equipImg"),
            nameText = t.Name, typeText = t.Type, levelText = t.Level, inText = t.In, addText = t.Add,
            descriptionText = t.Desc, priceText = t.Price.Named("priceText"), scoreText = t.Score.Named("scoreText"), specialText = t.Special.Named("specialText"),
            nameText1 = w.Name.Named("nameText1"), typeText1 = w.Type.Named("typeText1"), levelText1 = w.Level.Named("levelText1"), inText1 = w.In.Named("inText1"), addText1 = w.Add.Named("addText1"),
            descriptionText1 = w.Desc.Named("descriptionText1"), priceText1 = w.Price.Named("priceText1"), scoreText1 = w.Score.Named("scoreText1"), specialText1 = w.Special.Named("specialText1"),
        });
        return root.Node;
    }

    private static UiBox Half(Node root, string name, int size, bool window)
    {
        var box = UiBox.Create(root, name, Theme.Brush(window ? Theme.Frame.Dialog : Theme.Frame.Panel));
        box.RaycastTarget = window;
        // The height of 400 is provisional; Layout replaces it once the texts are known, and
        // leaves the width alone.
        box.Size = new Vector2(size == Theme.BodySize ? HalfWidth : 440, 400);
        return box;
    }

    private static void Caption(UiBox half, string text, int size)
    {
        var mark = DialogTemplates.Text(half.Node, "mark", size - 2, TextAnchor.MiddleRight, 0, 8, half.Size.X - 20, 30);
        mark.Text = text;
        mark.Color = Theme.Highlight;
    }

    private readonly record struct HalfTexts(UiImage Img, UiText Name, UiText Type, UiText Level, UiText In, UiText Add,
        UiText Desc, UiText Price, UiText Score, UiText Special);

    /// <summary>
    /// Creates one half's elements. The icon and the three single lines beside it have fixed
    /// places, while the paragraphs start at y 0 and get their real places from the column in
    /// Layout.
    /// </summary>
    private static HalfTexts Texts(UiBox half, int size)
    {
        float w = half.Size.X;
        var img = UiImage.Create(half.Node, null, "Icon");
        img.SetRect(24, 30, 96, 96);
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        // The lines start at 136, clear of the icon that ends at 24 + 96 = 120, and stop 24 short
        // of the right edge: 136 + (w - 160) = w - 24.
        UiText Line(string name, float y, int fontSize) =>
            DialogTemplates.Text(half.Node, name, fontSize, TextAnchor.MiddleLeft, 136, y, w - 160, fontSize + 12);
        UiText Para(string name)
        {
            var t = DialogTemplates.Text(half.Node, name, size, TextAnchor.UpperLeft, 24, 0, w - 48, size + 12);
            t.Wrap = true;
            return t;
        }
        // The type and level lines are two points smaller than the body text but never below
        // SmallSize, so in the tooltip, already at SmallSize, they are not reduced.
        return new HalfTexts(img, Line("nameText", 30, size + 4), Line("typeText", 68, Math.Max(size - 2, Theme.SmallSize)), Line("levelText", 98, Math.Max(size - 2, Theme.SmallSize)),
            Para("inText"), Para("addText"), Para("descriptionText"), Para("specialText"), Para("priceText"), Para("scoreText"));
    }

    /// <summary>
    /// Returns null when the window could not be created; nothing is filled then.
    /// </summary>
    public static ViewEquip? View(Equip name, bool isInternal, bool compare, int minRarity, int maxRarity)
    {
        var view = DialogTemplates.Create<ViewEquip>(TemplateName, DialogTemplates.DetailLayer);
        view?.UIInit(name, isInternal, compare, minRarity, maxRarity);
        return view;
    }

    public void UIInit(Equip equip, bool isInternal, bool compare, int minRarity, int maxRarity)
    {
        Fill(equip, isInternal, minRarity, maxRarity, false);
        if (compare) CompareUI(equip, isInternal);
        else Alone();
        Layout();
    }

    /// <summary>Fills the worn half with the player's piece of the same slot, or hides it.</summary>
    public void CompareUI(Equip equip, bool isInternal)
    {
        // Stays null for an internal view too, so a template opened with compare set, as the
        // reward summary does, still appears alone.
        Equip? worn = null;
        if (!isInternal)
        {
            foreach (var piece in GameManager.Player.GetAllEquipedEquips())
            {
                // The loop does not stop at a match, so the last worn piece of the same type is
                // the one compared.
                if (piece.EquipType == equip.EquipType) worn = piece;
            }
        }
        if (worn is null)
        {
            Alone();
            return;
        }
        // The worn piece is a real one, so it is filled with its own values and the two zero
        // rarities are not read.
        Fill(worn, false, 0, 0, true);
        equipPanel?.Node.SetActive(true);
    }

    private void Alone() => equipPanel?.Node.SetActive(false);

    /// <summary>
    /// Writes one half; worn only selects the target fields. The template is looked up by the
    /// piece's name and supplies the description, level and special text even for a real piece.
    /// </summary>
    private void Fill(Equip piece, bool isInternal, int minRarity, int maxRarity, bool worn)
    {
        var (img, name, type, level, inn, add, desc, price, score, special) = worn
            ? (equipImg, nameText1, typeText1, levelText1, inText1, addText1, descriptionText1, priceText1, scoreText1, specialText1)
            : (nowImg, nameText, typeText, levelText, inText, addText, descriptionText, priceText, scoreText, specialText);
        var template = InventoryMgr.GetOriEquip(piece.Name);
        type.Text = InventoryMgr.GetEquipTypeStr(piece.EquipType);
        if (template is null)
        {
            // A piece of a template since removed keeps its name, but its template's texts are gone.
            Log.Warning($"the piece '{piece.Name}' has no equipment template; it shows without details");
            IconMgr.LoadIconByRe(Config.CommonIcon, IconMgr.DefaultIcon, img);
            name.Text = piece.Name;
            foreach (var t in new[] { level, inn, add, desc, price, score, special }) t.Text = "";
            return;
        }
        IconMgr.LoadEquipIcon(piece.Name, img);
        name.Text = piece.ColorName() + (piece.Upgrade > 0 ? "+" + piece.Upgrade : "");
        if (isInternal)
        {
            inn.Text = template.GetAllAttributesStr();
            // Equal bounds give a single quality name, as for a reward of known quality; bounds of
            // 1 and 3 give the names of both, joined by a hyphen.
            add.Text = "稀有度:" + (minRarity == maxRarity
                ? ColorBuffer.QualityColorName((ObjectQuality)minRarity)
                : ColorBuffer.QualityColorName((ObjectQuality)minRarity) + "-" + ColorBuffer.QualityColorName((ObjectQuality)maxRarity));
            price.Text = "";
            score.Text = "";
        }
        else
        {
            inn.Text = piece.GetEffect(piece.Inherent);
            add.Text = piece.GetEffect(piece.Addition.ToArray());
            price.Text = "价值:" + piece.Sellprice;
            score.Text = "评分:" + string.Format(CultureInfo.InvariantCulture, "{0:f1}", piece.Score);
        }
        desc.Text = template.Description ?? "";
        level.Text = "穿戴等级:" + template.GetEquipLevel();
        special.Text = template.GetSpecialStr();
    }

    /// <summary>Sizes each half to its texts and places them: side by side about the middle, or the shown one alone in it.</summary>
    private void Layout()
    {
        float FitHalf(UiBox? half, UiText inn, UiText add, UiText desc, UiText special, UiText price, UiText score)
        {
            if (half is null) return 0;
            // The paragraphs are stacked from 140, below the icon's bottom edge at 30 + 96 = 126,
            // and the half's height follows from the result.
            float h = DialogTemplates.Column(140, 6, inn, add, desc, special, price, score) + 18;
            half.Size = new Vector2(half.Size.X, h);
            return h;
        }
        FitHalf(nowPanel, inText, addText, descriptionText, specialText, priceText, scoreText);
        bool both = equipPanel is { Node.ActiveSelf: true };
        if (both) FitHalf(equipPanel, inText1, addText1, descriptionText1, specialText1, priceText1, scoreText1);
        float cx = ScreenLayout.ReferenceWidth / 2f, cy = ScreenLayout.ReferenceHeight / 2f;
        if (nowPanel is { } now)
        {
            // With both halves 540 wide, the worn one spans cx - 552 to cx - 12 and the shown one
            // cx + 12 to cx + 552, leaving the gap of 24. Alone, the shown one spans cx - 270 to
            // cx + 270. Each is centred vertically by its own height.
            float x = both ? cx + Gap / 2 : cx - now.Size.X / 2;
            now.Position = new Vector2(x, cy - now.Size.Y / 2);
        }
        if (both) equipPanel!.Position = new Vector2(cx - Gap / 2 - equipPanel.Size.X, cy - equipPanel.Size.Y / 2);
    }

    /// <summary>
    /// A plain listing of the inherent and then the additional attributes, "生命+12.00" and so on, each
    /// followed by splitStr; "无" for a piece with none.
    /// </summary>
    public static void GetEffect(UiText inheritText, Equip obj, string splitStr)
    {
        var sb = new StringBuilder();
        foreach (var a in obj.Inherent) sb.Append(GetKeyValue(a.Key, a.Value)).Append(splitStr);
        foreach (var a in obj.Addition) sb.Append(GetKeyValue(a.Key, a.Value)).Append(splitStr);
        // Every attribute adds at least a plus sign and a number, so an empty builder means that
        // both lists were empty.
        inheritText.Text = sb.Length == 0 ? "无" : sb.ToString(0, sb.Length - 1);
    }

    /// <summary>
    /// Only keys 0 to 4 are given a name; another key shows just the number, so 12 becomes
    /// "+12.00". The invariant culture keeps the decimal point the same on every system.
    /// </summary>
    public static string GetKeyValue(int key, double value) =>
        (key is >= 0 and <= 4 ? InventoryMgr.GetAttributeName(key) : "") + "+" + string.Format(CultureInfo.InvariantCulture, "{0:f2}", value);
}
