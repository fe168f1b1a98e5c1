using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The new-day banner "Prefabs/NewDay": the day's number on a lacquer strip near the top left, slid
/// in by the new-day routine. It stays about two seconds, long enough to read over the scene.
/// </summary>
public sealed class UINewDay : Behaviour
{
    public const string Template = "NewDay";
    public const float Width = 360, Height = 96, Top = 150, ShowSeconds = 2f;

    public required UiText dayText;

    public void UIInit(int day) => dayText.Text = "第 " + StringHelper.Orange(day.ToString(System.Globalization.CultureInfo.InvariantCulture)) + " 天";

    public static Node Build(Node? parent)
    {
        var box = UiBox.Create(parent, Template, Theme.Brush(Theme.Frame.Panel));
        box.SetRect(0, Top, Width, Height);
        box.RaycastTarget = false;
        var text = UiText.Create(box.Node, "", Theme.TitleSize);
        text.Alignment = TextAnchor.MiddleCenter;
        text.Stretch();
        text.Color = Theme.Text;
        var accent = UiBox.Create(box.Node, "Accent", Theme.Brush(Theme.Frame.Fill));
        accent.SetRect(0, Height - 6, Width, 6);
        box.Node.AddBehaviour(new AutoDestory { DestroyTime = ShowSeconds });
        box.Node.AddBehaviour(new UINewDay { dayText = text.Named("dayText") });
        return box.Node;
    }
}
