/*
 * Draws a small scene with a mesh in it and judges the result by sampling pixels. Build makes the
 * scene on the host thread, Host.Frames(2) lets it be drawn, Shot saves a screenshot and reads it
 * back, and At picks single pixels. The colour checks use wide limits instead of exact values, so
 * small rendering differences do not fail them.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Lorvane.Tests.Platform.Ui;

/// <summary>The mesh on the device: its triangles in their colour, in their place among the siblings and under the alpha group.</summary>
public class UiMeshDrawTests(GpuHost host) : UiTest(host)
{
    private Color[] Shot(string name, out int width)
    {
        string path = Screenshot(name);
        int w = 0;
        // The texture needs the graphics device, so it is loaded and read on the host thread;
        // GetData fills a plain array that outlives the disposed texture.
        var pixels = On(() =>
        {
            using var texture = Texture2D.FromFile(MonoGameDevice(), path);
            w = texture.Width;
            var data = new Color[texture.Width * texture.Height];
            texture.GetData(data);
            return data;
        });
        // An out parameter cannot be captured by a lambda, so the width travels through the local
        // w.
        width = w;
        return pixels;
    }

    private static GraphicsDevice MonoGameDevice() => Myra.MyraEnvironment.Game!.GraphicsDevice;

    /// <summary>A grey box, the half-screen triangle over it, and a blue box over part of the triangle.</summary>
    private (UiMesh Mesh, UiBox Over) Build(float alpha)
    {
        return On(() =>
        {
            var screen = UiScreen.Create();
            UiScreen.CreateCover(screen.Lower, Color.Black, "Backdrop");
            var group = UiBox.Create(screen.Normal, "Group");
            group.Stretch();
            // The alpha sits on the parent of the mesh, so a faded triangle shows that the group's
            // value reaches its children.
            group.Node.AlphaGroup().Alpha = alpha;
            var mesh = UiMesh.Create(group.Node, "Triangle");
            mesh.SetRect(0, 0, 1920, 1080);
            mesh.Populate = m =>
            {
                // Mesh space has its origin in the middle and y up, so these corners are the
                // screen's bottom left, top left and top centre: (0, 1080), (0, 0) and (960, 0) in
                // reference pixels.
                m.AddVert(new Vector2(-960, -540), Color.Red, Vector2.Zero);
                m.AddVert(new Vector2(-960, 540), Color.Red, Vector2.Zero);
                m.AddVert(new Vector2(0, 540), Color.Red, Vector2.Zero);
                m.AddTriangle(0, 1, 2);
            };
            var over = UiBox.Create(group.Node, "Over", new Myra.Graphics2D.Brushes.SolidBrush(Color.Blue));
            over.SetRect(20, 400, 100, 100);
            return (mesh, over);
        });
    }

    /// <summary>
    /// Pixels are stored row by row. The position is a fraction of the picture, which keeps the
    /// samples independent of the window size; both fractions must stay below 1.
    /// </summary>
    private static Color At(Color[] pixels, int width, float fx, float fy, int height) =>
        pixels[(int)(fy * height) * width + (int)(fx * width)];

    [Fact]
    public void The_triangles_draw_in_their_colour_beneath_a_later_sibling()
    {
        var (mesh, _) = Build(1f);
        Host.Frames(2);
        var pixels = Shot("mesh-triangle", out int w);
        int h = pixels.Length / w;
        Assert.True(On(() => mesh.Shape.DrawnTriangles) == 1);
        var inside = At(pixels, w, 0.1f, 0.1f, h);
        Assert.True(inside.R > 200 && inside.G < 40 && inside.B < 40, $"inside the triangle: {inside}");
        var outside = At(pixels, w, 0.9f, 0.5f, h);
        Assert.True(outside.R < 40, $"outside the triangle: {outside}");
        // (70, 450) is the middle of the blue box, which spans 20 to 120 by 400 to 500, and it
        // also lies inside the triangle, so blue here proves the drawing order.
        var covered = At(pixels, w, 70 / 1920f, 450 / 1080f, h);
        Assert.True(covered.B > 200 && covered.R < 40, $"under the later box: {covered}");
    }

    [Fact]
    public void The_alpha_group_above_fades_the_triangles()
    {
        Build(0.5f);
        Host.Frames(2);
        var pixels = Shot("mesh-triangle-half", out int w);
        var inside = At(pixels, w, 0.1f, 0.1f, pixels.Length / w);
        // Full red at half alpha over the black backdrop gives about 128.
        Assert.InRange(inside.R, 100, 160);
    }
}
