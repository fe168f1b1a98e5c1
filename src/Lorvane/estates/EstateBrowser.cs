/*
 * Lays out the window on the box from EstateLook.Frame and hands back a record of the parts its
 * caller has to fill, show or hide. Build writes the fixed words, positions and colours but
 * subscribes no handler to the buy, collect, arrow or help buttons. Some parts share one place, so
 * whoever holds the record decides which is visible for the current entry.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The look the ranch and the mines share: one entry of a fixed catalogue at a time, a picture on the
/// left, its name, what it yields and its countdown on the right, the buy and collect buttons, and
/// arrows to browse.
/// </summary>
public sealed record EstateBrowser(
    Node Window, UiText Title, UiText Name, UiText Effect, UiText Time, Node Lock, Node Ripe,
    UiButton Get, UiButton Buy, UiText Price, UiButton Next, UiButton Last, UiButton Help, Node View)
{
    public const float W = 1400, H = 860, ViewW = 760, ViewH = 570;

    public static EstateBrowser Build(Node? parent, string name, string title, string getCaption)
    {
        var box = EstateLook.Frame(parent, name, W, H, title);
        var n = box.Node;
        // Frame returns only its box, so the heading is found again by node name among the direct
        // children; if none is called "titleText", First throws.
        var heading = n.Children.Select(c => c.GetBehaviour<UiText>()).First(t => t is not null && t.Node.Name == "titleText")!;
        var help = DialogTemplates.Button(n, "帮助", W - 230, 78, ButtonSoundType.Normal, "helpBtn", 160, 52);
        var view = EstateLook.Panel(n, "view", 60, 150, ViewW, ViewH, Theme.Frame.Panel);
        var last = DialogTemplates.Button(n, "◀", 60, 150 + ViewH + 30, ButtonSoundType.Normal, "lastBtn", 120, 60);
        var next = DialogTemplates.Button(n, "▶", 60 + ViewW - 120, 150 + ViewH + 30, ButtonSoundType.Normal, "nextBtn", 120, 60);
        // The column right of the view: x = 60 + 760 + 50 = 870 and w = 1400 - 870 - 60 = 470,
        // leaving 422 inside the 24 margins.
        float x = 60 + ViewW + 50, w = W - x - 60;
        var info = EstateLook.Panel(n, "info", x, 150, w, ViewH + 90);
        // Starts at the same 24, 90 as the effect text below, so showing both would overlay their
        // words.
        var locked = UiBox.Create(info.Node, "lockObj");
        locked.SetRect(24, 90, w - 48, 120);
        var lockWords = EstateLook.Label(locked.Node, "lockText", Theme.BodySize, 0, 0, w - 48, 120, TextAnchor.UpperLeft);
        lockWords.Text = "尚未解锁。\n解锁后，游戏进行时会自动产出。";
        lockWords.Color = Theme.TextDim;
        var shownName = EstateLook.Label(info.Node, "nameText", Theme.TitleSize, 24, 20, w - 48, 56);
        shownName.Color = Theme.Highlight;
        var effect = EstateLook.Label(info.Node, "effectText", Theme.BodySize, 24, 90, w - 48, 200, TextAnchor.UpperLeft);
        var time = EstateLook.Label(info.Node, "timeText", Theme.TitleSize, 24, 310, w - 48, 56, TextAnchor.MiddleCenter);
        time.Color = Theme.Highlight;
        var ripe = UiBox.Create(info.Node, "getObj");
        ripe.SetRect(24, 380, w - 48, 44);
        var ripeWords = EstateLook.Label(ripe.Node, "getText", Theme.BodySize, 0, 0, w - 48, 44, TextAnchor.MiddleCenter);
        ripeWords.Text = "有产出可以收取";
        ripeWords.Color = Theme.Highlight;
        var buy = DialogTemplates.Button(info.Node, "", 24, ViewH - 30, ButtonSoundType.Normal, "buyBtn", w - 48, 64);
        buy.Caption.Node.Named("price");
        // Same rectangle as the buy button: only one of the two should be active at a time.
        var get = DialogTemplates.Button(info.Node, getCaption, 24, ViewH - 30, ButtonSoundType.Normal, "getBtn", w - 48, 64);
        return new EstateBrowser(n, heading, shownName, effect, time, locked.Node, ripe.Node, get, buy, buy.Caption, next, last, help, view.Node);
    }
}
