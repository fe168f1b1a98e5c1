/*
 * Builds an on/off switch, drawn as a ticked box with a caption or as a tab, and a group that
 * holds its members to one lit at a time. A press, the IsOn setter and the silent setter all meet
 * in Set, which stores the state, has the group turn the others off, redraws, then raises
 * ValueChanged. The group turns members off through those same setters, and its IsSwitching flag
 * tells Set that the group is the one asking.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

public enum ToggleStyle
{
    /// <summary>A box with a mark and a caption beside it.</summary>
    Check,

    /// <summary>A button that stays lit while on (tabs).</summary>
    Tab,
}

/// <summary>An on/off switch; in a <see cref="ToggleGroup"/> one member is on at a time.</summary>
public sealed class UiToggle : Pressable
{
    private bool isOn;
    private ToggleGroup? group;
    private ToggleStyle style;
    private UiBox? box;
    private UiImage? mark;

    /// <summary>Raised with the new state whenever it changes (not by <see cref="SetIsOnWithoutNotify"/>).</summary>
    public event Action<bool>? ValueChanged;

    public UiText Caption { get; private set; } = null!;

    public static UiToggle Create(Node? parent, string caption, ToggleStyle style = ToggleStyle.Check,
        float width = 200, float height = 48, string name = "Toggle")
    {
        var t = Attach<UiToggle>(name, new Panel(), parent);
        t.style = style;
        t.Size = new Vector2(width, height);
        if (style == ToggleStyle.Check)
        {
            // The box is at most 36 a side, less on a low toggle. At the default 200 by 48 it is
            // 36, sits at y 6 and holds a 20 by 20 mark; the caption starts at x 48 and is 152
            // wide.
            int side = (int)MathF.Min(height - 8, 36);
            t.box = UiBox.Create(t.Node, "Background", Theme.Brush(Theme.Frame.Check));
            t.box.RaycastTarget = false;
            t.box.SetRect(0, (height - side) / 2, side, side);
            t.mark = UiImage.Create(t.box.Node, null, "Checkmark");
            t.mark.RaycastTarget = false;
            t.mark.Color = Theme.Highlight;
            t.mark.SetRect(8, 8, side - 16, side - 16);
            t.Caption = UiText.Create(t.Node, caption, Theme.BodySize, "Label");
            t.Caption.SetRect(side + 12, 0, width - side - 12, height);
            t.Caption.Alignment = TextAnchor.MiddleLeft;
        }
        else
        {
            t.Caption = UiText.Create(t.Node, caption, Theme.BodySize, "Label");
            t.Caption.Stretch();
            t.Caption.Alignment = TextAnchor.MiddleCenter;
        }
        t.Refresh();
        return t;
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            // Leaves the old group before joining the new one, so the toggle is not listed in
            // both; null only leaves.
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // Refuses only a notifying switch-off, such as a press on the lit tab. The silent setter
        // passes, and so does a group at work, since IsSwitching is then true.
        if (!value && group is not null && !group.AllowSwitchOff && group.ActiveToggle == this && notify && group.IsSwitching == false)
        {
            return; // the one lit member of a group stays lit until another is chosen
        }
        // Stored before any handler runs, so a handler reading IsOn sees the new state. The
        // others' ValueChanged(false) come before this toggle's ValueChanged(true).
        isOn = value;
        if (value) group?.NotifyOn(this, notify);
        Refresh();
        if (notify) Guard.Run($"toggle '{Node.Path}'", () => ValueChanged?.Invoke(value));
    }

    protected override void Press() => IsOn = !isOn;

    protected internal override void OnDestroy() => group?.Unregister(this);

    public override void Refresh()
    {
        if (style == ToggleStyle.Tab)
        {
            // A lit tab keeps its selected frame without asking LookFor; for the caption, being
            // disabled outranks being lit.
            Widget.Background = Theme.Brush(isOn ? Theme.Frame.CellSelected : LookFor(Theme.Frame.Button));
            Caption.Color = !IsInteractable ? Theme.TextDisabled : isOn ? Theme.Highlight : Theme.Text;
            return;
        }
        if (mark is not null) mark.Node.SetActive(isOn);
        if (box is not null) box.Widget.Background = Theme.Brush(IsHovered && IsInteractable ? Theme.Frame.ButtonHover : Theme.Frame.Check);
        Caption.Color = IsInteractable ? Theme.Text : Theme.TextDisabled;
    }
}

/// <summary>Keeps one of its toggles on at a time; with <see cref="AllowSwitchOff"/> all may be off.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<UiToggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    internal bool IsSwitching { get; private set; }

    public IReadOnlyList<UiToggle> Toggles => toggles;

    /// <summary>
    /// The first lit member in order of joining, or null: the group does not light one by itself.
    /// </summary>
    public UiToggle? ActiveToggle => toggles.FirstOrDefault(t => t.IsOn);

    internal void Register(UiToggle toggle)
    {
        if (toggles.Contains(toggle)) return;
        toggles.Add(toggle);
        // The newcomer is already in the list, so a count of 2 means another member was lit before
        // it; the newcomer yields, without an event.
        if (toggle.IsOn && toggles.Count(t => t.IsOn) > 1) toggle.SetIsOnWithoutNotify(false);
    }

    internal void Unregister(UiToggle toggle) => toggles.Remove(toggle);

    internal void NotifyOn(UiToggle on, bool notify)
    {
        IsSwitching = true;
        try
        {
            // Walks a copy, because a ValueChanged handler may add or remove members during the
            // loop.
            foreach (var t in toggles.ToArray())
            {
                if (t == on || !t.IsOn) continue;
                if (notify) t.IsOn = false;
                else t.SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            IsSwitching = false;
        }
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        // With the flag up, Set lets even the last lit member go off while AllowSwitchOff is
        // false.
        IsSwitching = true;
        try
        {
            foreach (var t in toggles.ToArray())
            {
                if (notify) t.IsOn = false;
                else t.SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            IsSwitching = false;
        }
    }

    public static ToggleGroup On(Node node) => node.GetBehaviour<ToggleGroup>() ?? node.AddBehaviour<ToggleGroup>();
}
