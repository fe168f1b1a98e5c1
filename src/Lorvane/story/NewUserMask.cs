using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The guide's darkened screen: a frame of triangles over the whole element with a rounded hole left
/// open over the spot the player is to tap. The dark frame takes the pointer; through the hole it
/// reaches the spot beneath.
/// </summary>
public sealed class NewUserMask : UiMesh
{
    /// <summary>Divides the hole's width into the corner radius.</summary>
    public float Radius = 10;

    /// <summary>Triangles per rounded corner.</summary>
    public int TriangleNum = 6;

    /// <summary>What the hole is cut around; none leaves no hole to speak of.</summary>
    public UiElement? inner_trans;

    public UiElement? outer_trans;

    public Vector2 inner_rt, inner_lb, outer_rt, outer_lb;

    /// <summary>Recomputes the hole on every fixed step, for a spot that moves.</summary>
    public bool realtimeRefresh;

    public bool ShowHollowOut = true;

    protected internal override void Awake()
    {
        outer_trans = this;
        CalcBounds();
    }

    protected internal override void FixedUpdate()
    {
        if (realtimeRefresh) Refresh();
    }

    /// <summary>The hole's corners and the mask's own, in mesh space; only once the hole has something to follow.</summary>
    public void CalcBounds()
    {
        if (inner_trans is null || outer_trans is null) return;
        // Siblings are placed in one frame of reference, which holds even before the screen is laid
        // out again; anything else is compared where the last layout put it.
        bool siblings = inner_trans.Node.Parent == outer_trans.Node.Parent;
        var outer = siblings ? RectOf(outer_trans) : outer_trans.ScreenRect;
        var inner = siblings ? RectOf(inner_trans) : inner_trans.ScreenRect;
        var size = Size;
        // The hole is taken relative to the mask's own place on the screen; mesh space has y upwards.
        float left = inner.Left - outer.Left, right = inner.Right - outer.Left;
        float top = inner.Top - outer.Top, bottom = inner.Bottom - outer.Top;
        inner_lb = new Vector2(left - size.X / 2f, size.Y / 2f - bottom);
        inner_rt = new Vector2(right - size.X / 2f, size.Y / 2f - top);
        outer_lb = new Vector2(-size.X / 2f, -size.Y / 2f);
        outer_rt = new Vector2(size.X / 2f, size.Y / 2f);
    }

    private static Rectangle RectOf(UiElement e)
    {
        var p = e.Position;
        var s = e.Size;
        return new Rectangle((int)p.X, (int)p.Y, (int)s.X, (int)s.Y);
    }

    public void Refresh()
    {
        CalcBounds();
        SetVerticesDirty();
    }

    /// <summary>The corner radius of a hole w wide and h high.</summary>
    public static float CornerRadius(float w, float h, float radius)
    {
        if (radius < 0) radius = 0;
        float r = radius == 0 ? w / 2f : Math.Min(w / radius, w / 2f);
        // A hole with no width has no corners to round (not 0/0); a low wide hole keeps its fans inside itself.
        if (float.IsNaN(r) || r < 0) r = 0;
        return Math.Min(r, Math.Max(0, h / 2f));
    }

    protected override void OnPopulateMesh(UiMeshData vh)
    {
        vh.Clear();
        float w = Math.Abs(inner_lb.X - inner_rt.X), h = Math.Abs(inner_lb.Y - inner_rt.Y);
        if (Radius < 0) Radius = 0;
        if (TriangleNum < 1) TriangleNum = 1;
        float r = CornerRadius(w, h, Radius);
        var colour = Color;
        var uv = new Vector2(0.5f, 0.5f);
        vh.AddVert(new Vector2(outer_lb.X, outer_lb.Y), colour, uv);
        vh.AddVert(new Vector2(outer_lb.X, outer_rt.Y), colour, uv);
        vh.AddVert(new Vector2(outer_rt.X, outer_rt.Y), colour, uv);
        vh.AddVert(new Vector2(outer_rt.X, outer_lb.Y), colour, uv);
        vh.AddVert(new Vector2(inner_lb.X, inner_lb.Y), colour, uv);
        vh.AddVert(new Vector2(inner_lb.X, inner_rt.Y), colour, uv);
        vh.AddVert(new Vector2(inner_rt.X, inner_rt.Y), colour, uv);
        vh.AddVert(new Vector2(inner_rt.X, inner_lb.Y), colour, uv);
        if (!ShowHollowOut)
        {
            vh.AddTriangle(0, 1, 2);
            vh.AddTriangle(2, 3, 0);
            return;
        }
        vh.AddTriangle(0, 1, 4);
        vh.AddTriangle(1, 4, 5);
        vh.AddTriangle(1, 5, 2);
        vh.AddTriangle(2, 5, 6);
        vh.AddTriangle(2, 6, 3);
        vh.AddTriangle(6, 3, 7);
        vh.AddTriangle(4, 7, 3);
        vh.AddTriangle(0, 4, 3);
        var lb = inner_lb;
        var rt = inner_rt;
        Corner(vh, new Vector2(lb.X, lb.Y), new Vector2(lb.X + r, lb.Y + r), MathF.PI, new Vector2(lb.X, lb.Y + r), r, w, h);
        Corner(vh, new Vector2(lb.X, rt.Y), new Vector2(lb.X + r, rt.Y - r), MathF.PI / 2, new Vector2(lb.X + r, rt.Y), r, w, h);
        Corner(vh, new Vector2(rt.X, rt.Y), new Vector2(rt.X - r, rt.Y - r), 0, new Vector2(rt.X, rt.Y - r), r, w, h);
        Corner(vh, new Vector2(rt.X, lb.Y), new Vector2(rt.X - r, lb.Y + r), 3 * MathF.PI / 2, new Vector2(rt.X - r, lb.Y), r, w, h);
    }

    /// <summary>Fills a corner of the hole outside its quarter circle, as a fan from the corner point.</summary>
    private void Corner(UiMeshData vh, Vector2 corner, Vector2 centre, float angle, Vector2 first, float r, float w, float h)
    {
        int k = vh.VertexCount;
        AddVert(corner, w, h, vh);
        AddVert(first, w, h, vh);
        float step = MathF.PI / 2 / TriangleNum;
        for (int j = 0; j < TriangleNum; j++)
        {
            angle += step;
            AddVert(centre + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), w, h, vh);
            vh.AddTriangle(k, k + 1 + j, k + 2 + j);
        }
    }

    /// <summary>Adds a corner vertex in the mask's colour with its texture coordinate.</summary>
    public void AddVert(Vector2 pos0, float tw, float th, UiMeshData vert) =>
        vert.AddVert(pos0, Color, GetTextureUVS(pos0, tw, th));

    /// <summary>The texture coordinate of a corner vertex: its place over the hole's size, about the middle.</summary>
    public static Vector2 GetTextureUVS(Vector2 vhs, float tw, float th) =>
        new(tw == 0 ? 0.5f : vhs.X / tw + 0.5f, th == 0 ? 0.5f : vhs.Y / th + 0.5f);
}
