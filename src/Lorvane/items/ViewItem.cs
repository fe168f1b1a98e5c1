using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The item detail panel, opened wherever an item can be looked at; the hover tooltip fills its small
/// panel with the same routine. It has no buttons: its backdrop closes it.
/// </summary>
public sealed class ViewItem : Behaviour
{
    public const string TemplateName = "ViewItem", SimpleTemplateName = "ViewItemSimple";
    public const float Width = 640, SimpleWidth = 460;

    public required UiText nameText, descriptionText, effectText, typeText, buyText, sellText, subTypeText, accessText;
    public required UiImage iconImg;

    /// <summary>The framed panel, sized to its texts by each fill.</summary>
    public required UiBox panel;

    internal static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, Width, 400);
        box.Node.AddBehaviour(new UISimpleBackground { _clickBackClose = true });
        box.Node.AddBehaviour(Fields(box, box, Width, Theme.BodySize));
        return box.Node;
    }

    /// <summary>The tooltip's panel: the same fields, smaller, taking no pointer input so the cell under it keeps its hover.</summary>
    internal static Node BuildSimple(Node? parent)
    {
        var root = UiBox.Create(parent, SimpleTemplateName);
        root.Stretch();
        var box = UiBox.Create(root.Node, "Panel", Theme.Brush(Theme.Frame.Panel));
        box.RaycastTarget = false;
        box.Size = new Vector2(SimpleWidth, 300);
        root.Node.AddBehaviour(Fields(root, box, SimpleWidth, Theme.SmallSize));
        return root.Node;
    }

    private static ViewItem Fields(UiBox root, UiBox box, float w, int size)
    {
        var icon = UiImage.Create(box.Node, null, "iconImg");
        icon.SetRect(24, 24, 96, 96);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        UiText Line(string name, float x, float y, int fontSize) =>
            DialogTemplates.Text(box.Node, name, fontSize, TextAnchor.MiddleLeft, x, y, w - x - 24, fontSize + 12);
        UiText Para(string name)
        {
            var t = Line(name, 24, 0, size);
            t.Wrap = true;
            t.Alignment = TextAnchor.UpperLeft;
            return t;
        }
        return new ViewItem
        {
            iconImg = icon, panel = box.Named("panel"),
            nameText = Line("nameText", 136, 24, size + 4),
            typeText = Line("typeText", 136, 62, Math.Max(size - 2, Theme.SmallSize)),
            subTypeText = Line("subTypeText", 136, 92, Math.Max(size - 2, Theme.SmallSize)),
            descriptionText = Para("descriptionText"), effectText = Para("effectText"),
            buyText = Para("buyText"), sellText = Para("sellText"), accessText = Para("accessText"),
        };
    }

    public static ViewItem? View(Item item) => View(item.Name);

    /// <summary>A name no item has opens nothing: the panel would have nothing true to say.</summary>
    public static ViewItem? View(string name)
    {
        if (InventoryMgr.GetItem(name) is null)
        {
            Log.Warning($"no item named '{name}' to show its details");
            return null;
        }
        var view = DialogTemplates.Create<ViewItem>(TemplateName, DialogTemplates.DetailLayer);
        view?.UIInit(name);
        return view;
    }

    public void UIInit(string name)
    {
        var item = InventoryMgr.GetItem(name);
        if (item is null)
        {
            Log.Warning($"no item named '{name}' for the detail panel; it shows the name alone");
            IconMgr.LoadIconByRe(Config.CommonIcon, IconMgr.DefaultIcon, iconImg);
            nameText.Text = name;
            foreach (var t in new[] { descriptionText, typeText, effectText, buyText, sellText, subTypeText, accessText }) t.Text = "";
        }
        else
        {
            IconMgr.LoadItemIcon(name, iconImg);
            nameText.Text = item.ColorName();
            descriptionText.Text = item.GetDescription();
            typeText.Text = item.ItemTypeStr();
            effectText.Text = item.GetEffectStr();
            buyText.Text = "购买价格：" + item.Buyprice;
            sellText.Text = "出售价格：" + item.Sellprice;
            subTypeText.Text = "类型:" + item.ItemSubTypeStr();
            accessText.Text = "获取途径:" + item.GetAccessStr();
        }
        Fit();
    }

    /// <summary>Sizes the panel to its texts in the same frame, so it never shows a frame late or clipped.</summary>
    private void Fit()
    {
        float bottom = DialogTemplates.Column(136, 6, descriptionText, effectText, buyText, sellText, accessText);
        float h = bottom + 18;
        if (panel.Node == Node) panel.SetRect(panel.Position.X, (ScreenLayout.ReferenceHeight - h) / 2, panel.Size.X, h);
        else panel.Size = new Vector2(panel.Size.X, h);
    }
}
