using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>An animal on the hunting field: it walks left and right between the field's bounds until a net touches it.</summary>
public sealed class HuntGrid : Behaviour
{
    public const float Width = 110, Height = 110;

    /// <summary>Units a second; 0 stops the animal.</summary>
    public float Speed { get; set; }

    public Vector2 Dir = Vector2.UnitX;
    public required UiImage iconImg;
    public required UiElement Root;
    public HuntWindow? window;
    public string animalName = "";
    public bool isInit;

    /// <summary>Where the cell stands on the field, kept unrounded so a slow animal still moves every frame.</summary>
    public Vector2 At
    {
        get => at;
        set
        {
            at = value;
            Root.Position = value;
        }
    }

    private Vector2 at;

    /// <summary>One animal cell: its picture on a shadow; it takes no clicks, the net does the catching.</summary>
    public static HuntGrid Create(Node parent, string name)
    {
        var root = UiBox.Create(parent, name);
        root.Size = new Vector2(Width, Height);
        root.RaycastTarget = false;
        var shadow = UiImage.Create(root.Node, IconMgr.LoadIconByRe(Config.OtherIcon, HuntWindow.ShadowPicture), "shadow");
        shadow.SetRect(10, Height - 26, Width - 20, 24);
        shadow.RaycastTarget = false;
        var icon = UiImage.Create(root.Node, null, "iconImg");
        icon.SetRect(5, 0, Width - 10, Height - 10);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var grid = new HuntGrid { iconImg = icon, Root = root };
        root.Node.AddBehaviour(grid);
        return grid;
    }

    /// <summary>The animal's kind and speed; its picture is the person of that name when the game has one, else the item.</summary>
    public void UIInit(string name, float speed, HuntWindow owner)
    {
        animalName = name;
        window = owner;
        Speed = speed;
        if (NpcMgr.GetRTNpc(name) is not null) IconMgr.LoadNpcIcon(name, iconImg, false);
        else IconMgr.LoadItemIcon(name, iconImg);
        isInit = true;
    }

    protected internal override void Update()
    {
        if (!isInit || window is not { } w) return;
        if (Speed > 0) At += Dir * Speed * HuntWindow.WorldUnit * Time.DeltaTime;
        float x = HuntWindow.Middle(Root).X;
        if (x <= HuntWindow.Middle(w.leftTrans).X) Dir = Vector2.UnitX;
        else if (x >= HuntWindow.Middle(w.rightTrans).X) Dir = -Vector2.UnitX;
        if (w.isFire && !w.isAniming && w.TouchesNet(Root))
        {
            Speed = 0;
            w.CatchAnimal(animalName, this);
        }
    }
}
