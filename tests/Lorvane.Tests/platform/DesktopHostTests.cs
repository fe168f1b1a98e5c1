/*
 * Builds node scenes on the GpuHost given to the constructor and checks what reaches the picture
 * and the widget tree. Work goes through Host.Run callbacks, and Host.Frames lets frames pass
 * between building a scene and checking it. The scene hangs on Engine.ScreenRoot, which
 * Engine.Reset replaces with a new object.
 */
using Lorvane.Platform;
using Lorvane.Platform.Desktop;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Lorvane.Tests.Platform;

public class DesktopHostTests(GpuHost host) : GpuTest(host)
{
    [Fact]
    public void The_rich_text_screen_draws_text_in_several_colours()
    {
        Host.Run(_ => RichTextSample.Build());
        Host.Frames(3);
        string path = Screenshot("richtext");

        // The colours are read back from the saved picture, so the test covers what was drawn and
        // not just what the widgets hold. Loading runs inside Host.Run because it needs the host's
        // GraphicsDevice.
        var colours = Host.Run(g =>
        {
            using var texture = Texture2D.FromFile(g.GraphicsDevice, path);
            var pixels = new Color[texture.Width * texture.Height];
            texture.GetData(pixels);
            return pixels;
        });
        // Orange and cyan text (from the sample's second line) must both be on screen.
        Assert.Contains(colours, c => c.R > 200 && c.G is > 120 and < 190 && c.B < 60);
        Assert.Contains(colours, c => c.R < 60 && c.G > 200 && c.B > 200);
    }

    [Fact]
    public void Root_widgets_follow_node_order_and_activity()
    {
        Host.Run(_ =>
        {
            var a = new Node("A", new Myra.Graphics2D.UI.Panel());
            var b = new Node("B", new Myra.Graphics2D.UI.Panel());
            a.SetAsLastSibling();
            b.SetActive(false);
            // A was made first but moved last, so the expected order is B, A. The inactive B keeps
            // its place in the list and only turns invisible.
            var widgets = Engine.ScreenRoot.Widgets;
            Assert.Equal(new[] { b.Widget, a.Widget }, widgets);
            Assert.False(b.Widget!.Visible);
            b.Destroy();
        });
        Host.Frames(1);
        Host.Run(_ => Assert.Single(Engine.ScreenRoot.Widgets));
    }

    [Fact]
    public void After_a_reset_the_screen_root_no_longer_belongs_to_the_drawing_host()
    {
        Host.Run(_ => new Node("A", new Myra.Graphics2D.UI.Panel()));
        Host.Frames(1);
        Host.Run(_ =>
        {
            var drawn = Engine.ScreenRoot;
            Assert.NotNull(drawn.Desktop);
            Engine.Reset();
            Assert.NotSame(drawn, Engine.ScreenRoot);
            // Without a desktop the headless host lays the screen out itself.
            Assert.Null(Engine.ScreenRoot.Desktop);
        });
        // The new root gets its desktop from the next frame, not from the reset itself.
        Host.Frames(1);
        Host.Run(_ => Assert.NotNull(Engine.ScreenRoot.Desktop));
    }
}
