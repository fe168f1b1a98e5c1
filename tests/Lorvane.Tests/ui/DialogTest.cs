using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Ui;

/// <summary>
/// The dialogs on the drawing host: the shipped bundles and a screen root (from <see cref="NoticeTest"/>),
/// a game root over the starter tables with an empty bag, and the real pointer moved and clicked.
/// </summary>
public abstract class DialogTest : NoticeTest
{
    protected DialogTest(GpuHost host) : base(host)
    {
        On(() =>
        {
            var game = new Node("GameManager").AddBehaviour<GameManager>();
            Assert.True(game.InitializeData(), game.DataError);
            GameManager.Player.Id = -99;
        });
    }

    protected static GameManager Root => GameManager.Instance!;

    /// <summary>Moves the pointer to the middle of the element and clicks it with the left button.</summary>
    protected void Click(Func<UiElement> element) => ClickAt(On(() => element().ScreenRect.Center.ToVector2()));

    /// <summary>A left click at a reference-screen position, press and release a frame apart.</summary>
    protected void ClickAt(Vector2 at)
    {
        PointAt(at);
        Input.PressPointer(PointerButton.Left);
        Host.Frames(1);
        Input.ReleasePointer(PointerButton.Left);
        Host.Frames(1);
    }

    protected void PointAt(Vector2 at)
    {
        Input.MovePointer(On(() => UiScreen.ScreenToWindow(at)));
        Host.Frames(1);
    }

    /// <summary>The live windows of a kind on a layer (closing ones left out).</summary>
    protected List<T> Open<T>(Func<Node?> layer) where T : Behaviour => LiveOn<T>(layer);

    protected List<T> Normal<T>() where T : Behaviour => Open<T>(() => UIMain.NormalTrans);
}
