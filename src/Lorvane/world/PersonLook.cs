using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The pieces the person panel, the person view and the talk window share: a framed portrait with
/// the name under it, a framed word as a badge, and the bundle their templates live in.
/// </summary>
public static class PersonLook
{
    /// <summary>Beside the scene screen and its cells.</summary>
    public const string Bundle = "prefabs5";

    /// <summary>A person's name in its quality colour; a name from a save is shown as written, never read as tags.</summary>
    public static string ColorName(Npc npc) =>
        StringHelper.GetRichColor(ColorBuffer.GetQualityHexColor(npc.Quality), PersonFeedback.PlainName(npc.Name), true);

    public static void Register()
    {
        InteractWindow.Register();
        TalkWindow.Register();
        ViewNpc.Register();
    }

    /// <summary>A square portrait on a dark field at (x, y), with a name line under it wide enough for five characters.</summary>
    public static (UiImage Icon, UiText Name) Portrait(Node parent, float x, float y, float size)
    {
        var field = UiBox.Create(parent, "iconBack", Theme.Brush(Theme.Frame.Field));
        field.SetRect(x, y, size, size);
        field.RaycastTarget = false;
        var icon = UiImage.Create(parent, null, "iconImg");
        icon.SetRect(x + 6, y + 6, size - 12, size - 12);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var name = DialogTemplates.Text(parent, "nameText", Theme.TitleSize, TextAnchor.MiddleCenter, x - 10, y + size + 14, size + 20, 52);
        name.Color = Theme.Highlight;
        return (icon, name);
    }

    /// <summary>A framed word, shown while what it marks holds.</summary>
    public static Node Badge(Node parent, string word, Color color, float x, float y, string name)
    {
        var box = UiBox.Create(parent, name, Theme.Brush(Theme.Frame.Field));
        box.SetRect(x, y, 130, 48);
        box.RaycastTarget = false;
        var text = DialogTemplates.Text(box.Node, "Text", Theme.SmallSize, TextAnchor.MiddleCenter, 0, 0, 130, 48);
        text.Text = word;
        text.Color = color;
        text.RaycastTarget = false;
        return box.Node;
    }
}
