using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One mission in the list: its name, type and current target; a tap tells its details, a long press where its items are found.</summary>
public sealed class MissionGrid : Behaviour
{
    public const float Width = 1120, Height = 120;

    /// <summary>How long a press must last to ask where the items are.</summary>
    public const float LongPressSeconds = 0.6f;

    public required UiButton button;
    public required UiText Name, Type, Target;
    public required SimpleBtn simpleBtn;
    public MissionSave? save;
    public Mission? mission;
    private string? accessText;
    private bool longPressed;

    public static MissionGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "MissionGrid");
        root.Size = new Vector2(Width, Height);
        var face = StoryWindowLook.CellFace(root.Node, Width, Height);
        // The texts lie on the face, so a press on any of them is a press on the cell.
        var name = StoryWindowLook.Label(face.Node, "", Theme.BodySize + 2, 28, 12, 640, 44, "Name");
        name.Color = Theme.Highlight;
        var type = StoryWindowLook.Label(face.Node, "", Theme.BodySize, Width - 228, 12, 200, 44, "Type", TextAnchor.MiddleRight);
        var target = StoryWindowLook.Label(face.Node, "", Theme.BodySize, 28, 60, Width - 56, 48, "Target");
        target.Color = Theme.Text;
        var press = face.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal, longPressTime = LongPressSeconds });
        var grid = new MissionGrid { button = face, Name = name, Type = type, Target = target, simpleBtn = press };
        root.Node.AddBehaviour(grid);
        return grid;
    }

    protected internal override void Awake()
    {
        var pointer = button.Node.Pointer();
        pointer.Down += _ => longPressed = false;
        // The release that ends a long press is no tap: the panel it opened is the answer.
        pointer.Click += e =>
        {
            if (e.IsPrimary && !longPressed) Tap();
        };
        simpleBtn.OnLongPress += () =>
        {
            if (accessText is null) return;
            longPressed = true;
            MessageHelper.ShowBigTip(accessText, 0);
        };
    }

    public void UIInit(MissionSave s)
    {
        save = s;
        mission = MissionMgr.GetOriMission(s.Name);
        Name.Text = s.Name;
        Type.Text = mission?.GetMissionTypeColorName() ?? "";
        Target.Text = MissionWindow.TargetText(mission, s.Step);
        accessText = MissionWindow.AccessText(mission?.GetMissTarget(s.Step));
    }

    /// <summary>What a long press shows; none when the target names no items.</summary>
    public string? AccessText => accessText;

    public void Tap()
    {
        if (mission is not null && save is not null) MissionWindow.Interact(mission, save.Step);
    }
}
