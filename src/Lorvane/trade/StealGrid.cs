using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One row of the stealing list: the piece's picture, its name in its quality colour, the count and the chance; a click tries once.</summary>
public sealed class StealGrid : Behaviour
{
    public const float W = 1000, H = 112;
    public const int TipOffset = 600;
    public const float TipWait = 0.3f;

    public required UiButton button;
    public required UiImage Icon;
    public required UiText Name, Num, Rate;
    public required UIShowEquipDetail detail;

    public StealWindow? window;
    public ItemSave? entry;

    public static StealGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "StealGrid");
        root.Size = new Vector2(W, H);
        var face = StoryWindowLook.CellFace(root.Node, W, H);
        var icon = StoryWindowLook.FramedIcon(root.Node, 14, 10, 92, "Icon");
        var name = StoryWindowLook.Label(root.Node, "", Theme.BodySize + 2, 130, 0, 460, H, "Name");
        name.IsRich = true;
        var num = StoryWindowLook.Label(root.Node, "", Theme.BodySize, 600, 0, 160, H, "Num", TextAnchor.MiddleCenter);
        var rate = StoryWindowLook.Label(root.Node, "", Theme.BodySize + 2, 780, 0, 190, H, "Rate", TextAnchor.MiddleRight);
        rate.IsRich = true;
        face.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.None });
        var grid = new StealGrid { button = face, Icon = icon, Name = name, Num = num, Rate = rate, detail = face.Node.AddBehaviour<UIShowEquipDetail>() };
        face.OnClick += grid.Steal;
        root.Node.AddBehaviour(grid);
        return grid;
    }

    public void UIInit(StealWindow owner, ItemSave e, Item item, float chance)
    {
        window = owner;
        entry = e;
        // The row goes by the piece's name, so a script can say which piece it reaches for.
        button.Node.Name = StealWindow.Title + e.Name;
        IconMgr.LoadItemIcon(item.Name, Icon);
        Name.Text = item.ColorName();
        Num.Text = e.Num.ToString();
        Rate.Text = StealWindow.RateText(chance);
        detail.UIInit(item, TipOffset, TipWait, 0);
    }

    private void Steal()
    {
        // A row dropped by the refill still hears a second click; its entry is gone.
        if (Node.IsDestroyed || Node.IsDestroyPending || window is null || entry is null) return;
        window.OnClickSteal(entry);
    }
}
