using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Trade;

/// <summary>
/// The mini-game windows on the drawing host over the shipped bundles and conversations: the fixture
/// player of the mini-game screens, what the player is told, and the pointer driven frame by frame.
/// </summary>
public abstract class MiniGameTest : NoticeTest
{
    protected readonly List<Told> Said = new();

    protected MiniGameTest(GpuHost host) : base(host)
    {
        On(() =>
        {
            MiniGameShowcase.Build();
            MessageHelper.Sink = Said;
        });
    }

    protected List<string> Notices() => On(() => Said.Where(t => t.Kind == ToldKind.Notice).Select(t => t.Text).ToList());

    protected List<string> Heard() => On(() => ((SilentAudio)Services.Audio).Played.Select(p => p.Name).ToList());

    protected void WearBrainTitle() => On(() => GameManager.Player.Titles.Add(new TitleSave { Id = 8, IsEquip = true }));

    /// <summary>The yes/no dialog on top, if one is open.</summary>
    protected ConfirmWindow? Confirm() => On(() => UIMain.PopupTrans!.Children.Where(c => !c.IsDestroyPending && !c.IsDestroyed)
        .Select(c => c.GetBehaviour<ConfirmWindow>()).LastOrDefault(c => c is not null));

    protected SpeechWindow Speech() => On(() => DialogMgr.Instance!.allSpeechWindows.Single());

    /// <summary>The line the speech window waits on, once it waits.</summary>
    protected string? SpokenLine(int frames = 120)
    {
        var speech = Speech();
        return Host.FramesUntil(() => speech.IsWaiting, frames) ? On(() => speech.Text) : null;
    }

    protected bool Closed(Behaviour window) => On(() => window.IsDestroyed || window.Node.IsDestroyPending);

    /// <summary>The middle of an element in window pixels, where the pointer is put.</summary>
    protected Vector2 Middle(UiElement element) => On(() =>
    {
        var r = element.ScreenRect;
        return UiScreen.ScreenToWindow(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    });

    /// <summary>A press on one element, the pointer carried in steps to another and let go there.</summary>
    protected void Drag(UiElement from, Vector2 to, Action? midway = null, Vector2? via = null)
    {
        Host.Frames(1);
        var start = Middle(from);
        Input.MovePointer(start);
        Host.Frames(1);
        Input.PressPointer(PointerButton.Left);
        Host.Frames(1);
        var path = via is { } v ? new[] { start, v, to } : new[] { start, to };
        for (int leg = 1; leg < path.Length; leg++)
        {
            for (int i = 1; i <= 6; i++)
            {
                Input.MovePointer(Vector2.Lerp(path[leg - 1], path[leg], i / 6f));
                Host.Frames(1);
                if (i == 4 && leg == path.Length - 1) midway?.Invoke();
            }
        }
        Input.ReleasePointer(PointerButton.Left);
        Host.Frames(1);
    }

    public override void Dispose()
    {
        On(() =>
        {
            if (MessageHelper.Sink == Said) MessageHelper.Sink = null;
        });
        base.Dispose();
    }
}
