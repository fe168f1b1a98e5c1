using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// What the kitchen, the medicine furnace and the forge share: their frame with the recipe list on the
/// left and the chosen product with its material slots on the right, the recipe cell, and the making
/// scene laid over the window (the pot, the flying materials and the points they fly between).
/// </summary>
public static class CraftLook
{
    public const string Bundle = "prefabs2";
    public const float W = 1560, H = 900;
    public const float ListX = 40, ListY = 100, ListW = 470, ListH = 760, RowH = 96;
    public const float RightX = 550;

    /// <summary>Material slots and flying pictures each window has; a recipe with more materials cannot be made there.</summary>
    public const int Slots = 10;
    public const int SlotsPerRow = 5;

    /// <summary>The picture of every recipe cell, from "icons/items".</summary>
    public const string RecipeIcon = "图标合成";
    public const string SuccessSound = "小游戏成功", RefuseSound = "配对失败";
    public const string PotPicture = "锅", HammerPicture = "锤子";

    public static void Register()
    {
        TemplateRegistry.Register(Bundle, CookWindow.TemplateName, CookWindow.Build);
        TemplateRegistry.Register(Bundle, MedicineWindow.TemplateName, MedicineWindow.Build);
        TemplateRegistry.Register(Bundle, MakeWindow.TemplateName, MakeWindow.Build);
    }

    /// <summary>The framed window with its title and close cross; the backdrop closes it too.</summary>
    public static (UiBox Box, UiButton Close) Frame(Node? parent, string name, string title)
    {
        var box = DialogTemplates.Window(parent, name, W, H, Theme.Frame.Panel);
        box.RaycastTarget = true;
        DialogTemplates.Heading(box.Node, W).Text = title;
        var back = new UISimpleBackground { _clickBackClose = true };
        var close = DialogTemplates.CloseCross(box.Node, W);
        close.OnClick += () => back.Close();
        box.Node.AddBehaviour(back);
        return (box, close);
    }

    /// <summary>The recipe list: a scrolled column the cells go in.</summary>
    public static Node List(Node box)
    {
        var frame = UiBox.Create(box, "listFrame", Theme.Brush(Theme.Frame.Field));
        frame.SetRect(ListX - 10, ListY - 10, ListW + 20, ListH + 20);
        var scroll = ScrollView.Create(box, ListW, ListH, true, "Scroll");
        scroll.Position = new Vector2(ListX, ListY);
        var stack = StackLayout.On(scroll.Content.Node, true, 8);
        stack.FitHeight = true;
        stack.Padding = new Padding(0, 4, 18, 4);
        return scroll.Content.Node;
    }

    /// <summary>The chosen product's button with its picture, and its name beside it.</summary>
    public static (UiButton Button, UiImage Icon, UiText Name) Product(Node box)
    {
        var button = UiButton.Create(box, "", 160, 160, "detailBtn");
        button.Position = new Vector2(RightX + 20, ListY + 10);
        button.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var icon = UiImage.Create(button.Node, null, "detailIcon");
        icon.SetRect(14, 14, 132, 132);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        var name = DialogTemplates.Text(box, "detailName", Theme.TitleSize, TextAnchor.MiddleLeft, RightX + 210, ListY + 40, 700, 56);
        name.Color = Theme.Highlight;
        return (button, icon, name);
    }

    /// <summary>The material area: a caption over a grid of slots, each a cell with its picture, name and count.</summary>
    public static (Node Area, RewardCell[] Slots) Materials(Node box)
    {
        var area = UiBox.Create(box, "materialContent");
        area.SetRect(RightX, ListY + 200, W - RightX - 40, 420);
        var caption = DialogTemplates.Text(area.Node, "caption", Theme.BodySize, TextAnchor.MiddleLeft, 20, 0, 400, 40);
        caption.Text = "所需材料";
        caption.Color = Theme.TextDim;
        var slots = new RewardCell[Slots];
        for (int i = 0; i < Slots; i++)
        {
            slots[i] = RewardCell.Create(area.Node);
            slots[i].Node.Name = "Slot" + i;
            slots[i].Button.Position = new Vector2(20 + i % SlotsPerRow * (RewardCell.Width + 40), 48 + i / SlotsPerRow * (RewardCell.Height + 16));
        }
        return (area.Node, slots);
    }

    /// <summary>The press at the bottom right of the window.</summary>
    public static UiButton Press(Node box, string caption) =>
        DialogTemplates.Button(box, caption, W - 40 - 220, H - 40 - 70, ButtonSoundType.Normal, "cookBtn", 220, 70);

    /// <summary>
    /// The making scene over the whole window: a dark cover that takes every click, the pot in the
    /// middle, the pictures that fly the materials in and the three points they fly between.
    /// </summary>
    public static MakingScene Making(Node box, string potPicture)
    {
        var panel = UiBox.Create(box, "cookingPanel", Theme.Brush(Theme.Frame.Dialog));
        panel.SetRect(0, 0, W, H);
        panel.RaycastTarget = true;
        var pot = UiImage.Create(panel.Node, null, "potImg");
        pot.SetRect((W - 360) / 2, 300, 360, 360);
        pot.RaycastTarget = false;
        pot.PreserveAspect = true;
        IconMgr.LoadOtherIcon(potPicture, pot);
        Node Point(string name, float x, float y)
        {
            var point = UiBox.Create(panel.Node, name);
            point.SetRect(x, y, 1, 1);
            return point.Node;
        }
        var left = Point("leftStartTrans", 180, 180);
        var right = Point("rightStartTrans", W - 180 - 110, 180);
        var center = Point("centerTrans", (W - 110) / 2, 380);
        var mats = new UiImage[Slots];
        for (int i = 0; i < Slots; i++)
        {
            mats[i] = UiImage.Create(panel.Node, null, "matAnim" + i);
            mats[i].SetRect(0, 0, 110, 110);
            mats[i].RaycastTarget = false;
            mats[i].PreserveAspect = true;
            mats[i].Node.SetActive(false);
        }
        var final = UiImage.Create(panel.Node, null, "finalImg");
        final.SetRect((W - 220) / 2, 90, 220, 220);
        final.RaycastTarget = false;
        final.PreserveAspect = true;
        final.Node.SetActive(false);
        panel.Node.SetActive(false);
        return new MakingScene(panel.Node, pot, mats, left, right, center, final);
    }

    public sealed record MakingScene(Node Panel, UiImage Pot, UiImage[] Mats, Node Left, Node Right, Node Center, UiImage Final);

    /// <summary>
    /// One swing of the pot about its middle, to the angle and back, linear, then the next swing; a
    /// pot no longer busy stands straight and swings no more.
    /// </summary>
    public static void Swing(UiImage pot, Func<bool> busy, float degrees, float seconds, Action next)
    {
        var node = pot.Node;
        if (!busy())
        {
            node.Rotation = 0;
            return;
        }
        node.TransformOrigin = new Vector2(0.5f, 0.5f);
        node.RotateTo(degrees, seconds).SetEase(Ease.Linear)
            .OnComplete(() => node.RotateTo(0, seconds).SetEase(Ease.Linear).OnComplete(next));
    }

    /// <summary>A count in white when held, red when short.</summary>
    public static string Count(int num, bool held) => held ? StringHelper.White(num) : StringHelper.Red(num);

    /// <summary>
    /// A recipe the window cannot make (its row is gone, a material has no item, it has more materials
    /// than the window has slots): said, sounded and logged, and nothing is taken.
    /// </summary>
    public static void Refuse(string name, string why)
    {
        Log.Warning($"the recipe '{name}' cannot be made: {why}");
        InventoryMgr.PlaySound(RefuseSound, 1);
        MessageHelper.ShowInfo(name + "无法制作", 1);
    }

    /// <summary>Why the materials cannot be made with at all: none when they can.</summary>
    public static string? Unusable(IReadOnlyList<StringToInt?> materials)
    {
        if (materials.Count > Slots) return $"{materials.Count} materials, and the window has {Slots} slots";
        foreach (var m in materials)
        {
            if (m is null || string.IsNullOrEmpty(m.Key)) return "a material has no name";
            if (InventoryMgr.GetItem(m.Key) is null) return $"the material '{m.Key}' is no item";
        }
        return null;
    }

    /// <summary>
    /// Fills slot i with a material: its picture, name and needed count, white when the player holds
    /// the sum needed of that name, else red; a tap shows the item.
    /// </summary>
    public static void ShowSlot(RewardCell slot, string name, int num, int needOfName)
    {
        slot.Node.SetActive(true);
        var item = InventoryMgr.GetItem(name);
        if (item is null) IconMgr.LoadIconByRe(Config.CommonIcon, IconMgr.DefaultIcon, slot.Icon);
        else
        {
            IconMgr.LoadItemIcon(name, slot.Icon);
            slot.Tint(item.Quality);
        }
        slot.Name.Text = name;
        bool held = GameManager.Instance is { } root && item is not null && root.ItemCheck(name, needOfName, false);
        slot.Num.Text = Count(num, held);
    }
}

/// <summary>A recipe cell of a crafting window's list: the recipe picture and the recipe's name, the whole cell one button.</summary>
public sealed class MixGrid : Behaviour
{
    public required UiButton Button;
    public required UiImage Icon;
    public required UiText Name;

    public static MixGrid Create(Node parent)
    {
        var button = UiButton.Create(parent, "", CraftLook.ListW - 18, CraftLook.RowH, "Grid");
        button.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var icon = UiImage.Create(button.Node, null, "Icon");
        icon.SetRect(12, 8, 80, 80);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        var name = DialogTemplates.Text(button.Node, "Name", Theme.BodySize, TextAnchor.MiddleLeft, 108, 0, CraftLook.ListW - 140, CraftLook.RowH);
        return button.Node.AddBehaviour(new MixGrid { Button = button, Icon = icon, Name = name });
    }
}
