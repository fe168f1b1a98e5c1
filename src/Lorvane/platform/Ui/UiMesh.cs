using System.Reflection;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>One corner of a mesh triangle: a place in the element's mesh space, a colour and a texture coordinate.</summary>
public readonly record struct UiVertex(Vector2 Position, Color Color, Vector2 Uv);

/// <summary>The vertices and triangles a <see cref="UiMesh"/> draws; each three indices make one triangle.</summary>
public sealed class UiMeshData
{
    public readonly List<UiVertex> Vertices = new();
    public readonly List<int> Indices = new();

    public int VertexCount => Vertices.Count;
    public int TriangleCount => Indices.Count / 3;

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public void AddVert(Vector2 position, Color color, Vector2 uv) => Vertices.Add(new UiVertex(position, color, uv));

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>The three corners of triangle i.</summary>
    public (Vector2 A, Vector2 B, Vector2 C) Triangle(int i) =>
        (Vertices[Indices[3 * i]].Position, Vertices[Indices[3 * i + 1]].Position, Vertices[Indices[3 * i + 2]].Position);
}

/// <summary>
/// An element that draws triangles it builds itself, for shapes a rectangle cannot make (a darkened
/// screen with a rounded hole). The mesh is rebuilt only after <see cref="SetVerticesDirty"/>. Its
/// space has the origin at the element's middle with y growing upwards, so a shape built about the
/// middle stays put when the element is resized. It draws in its place among its siblings and under
/// the alpha groups above it, like any other element. By default the pointer lands only where a
/// triangle lies; <see cref="HitTest"/> lets the shape decide otherwise.
/// </summary>
public class UiMesh : UiElement
{
    private readonly UiMeshData mesh = new();
    private bool dirty = true;

    internal MeshWidget Shape => (MeshWidget)Widget;

    /// <summary>Creates a mesh element of type T (a shape that fills its own mesh derives from this).</summary>
    public static T Create<T>(Node? parent, string name = "Mesh") where T : UiMesh, new()
    {
        var widget = new MeshWidget();
        var element = Attach<T>(name, widget, parent);
        widget.Owner = element;
        return element;
    }

    public static UiMesh Create(Node? parent, string name = "Mesh") => Create<UiMesh>(parent, name);

    /// <summary>The colour every vertex of a derived shape takes.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The picture the texture coordinates point into; none draws the vertex colours alone.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>Fills the mesh from code when the element has no shape of its own (the gallery's star).</summary>
    public Action<UiMeshData>? Populate { get; set; }

    /// <summary>Decides which points of the element take the pointer, in mesh space; none means where a triangle lies.</summary>
    public Func<Vector2, bool>? HitTest { get; set; }

    public bool IsDirty => dirty;

    /// <summary>The mesh as last built, without building it (what the screen's stamp reads).</summary>
    internal UiMeshData Built => mesh;

    /// <summary>Asks for the mesh to be built again before it is next drawn or asked for.</summary>
    public void SetVerticesDirty() => dirty = true;

    /// <summary>The mesh as it is now, rebuilt first when dirty.</summary>
    public UiMeshData Mesh
    {
        get
        {
            if (dirty)
            {
                dirty = false;
                mesh.Clear();
                Guard.Run($"mesh of '{Node.Path}'", () => OnPopulateMesh(mesh));
            }
            return mesh;
        }
    }

    /// <summary>Builds the shape; the plain element runs <see cref="Populate"/>.</summary>
    protected virtual void OnPopulateMesh(UiMeshData data) => Populate?.Invoke(data);

    /// <summary>A point of the element's rectangle (top-left origin, y down) in mesh space.</summary>
    public Vector2 ToMeshSpace(Vector2 local)
    {
        var size = Size;
        return new Vector2(local.X - size.X / 2f, size.Y / 2f - local.Y);
    }

    /// <summary>A point of mesh space in the element's rectangle (top-left origin, y down).</summary>
    public Vector2 FromMeshSpace(Vector2 point)
    {
        var size = Size;
        return new Vector2(point.X + size.X / 2f, size.Y / 2f - point.Y);
    }

    public override bool IsRaycastLocationValid(Vector2 local)
    {
        var p = ToMeshSpace(local);
        if (HitTest is { } hook) return hook(p);
        var m = Mesh;
        for (int i = 0; i < m.TriangleCount; i++)
        {
            var (a, b, c) = m.Triangle(i);
            if (InTriangle(p, a, b, c)) return true;
        }
        return false;
    }

    /// <summary>Whether p lies in the triangle (its edges included), whichever way round its corners go.</summary>
    public static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}

/// <summary>Draws its element's mesh with the device, between the library's own batched draws.</summary>
internal sealed class MeshWidget : Widget
{
    private static readonly FieldInfo? BatchField =
        typeof(RenderContext).GetField("_renderer", BindingFlags.NonPublic | BindingFlags.Instance);

    private static readonly RasterizerState Scissored = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private static BasicEffect? effect;

    private VertexPositionColorTexture[] buffer = Array.Empty<VertexPositionColorTexture>();
    private short[] indices = Array.Empty<short>();

    public UiMesh? Owner { get; set; }

    /// <summary>Triangles handed to the device by the last draw (a test reads it).</summary>
    public int DrawnTriangles { get; private set; }

    public override void InternalRender(RenderContext context)
    {
        DrawnTriangles = 0;
        if (Owner is not { } owner || BatchField?.GetValue(context) is not SpriteBatch batch) return;
        var mesh = owner.Mesh;
        if (mesh.TriangleCount == 0 || mesh.VertexCount > short.MaxValue) return;
        var device = batch.GraphicsDevice;
        var t = context.Transform;
        float opacity = context.Opacity;
        if (buffer.Length < mesh.VertexCount) buffer = new VertexPositionColorTexture[mesh.VertexCount];
        if (indices.Length < mesh.Indices.Count) indices = new short[mesh.Indices.Count];
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.Vertices[i];
            var screen = t.Apply(owner.FromMeshSpace(v.Position));
            var colour = Theme.Premultiply(v.Color) * opacity;
            buffer[i] = new VertexPositionColorTexture(new Vector3(screen, 0), colour, Uv(owner.Texture, v.Uv));
        }
        for (int i = 0; i < mesh.Indices.Count; i++) indices[i] = (short)Math.Clamp(mesh.Indices[i], 0, mesh.VertexCount - 1);

        // What the library batched so far lies beneath the mesh, so it goes to the device first.
        context.Flush();
        batch.End();
        try
        {
            var fx = effect ??= new BasicEffect(device) { VertexColorEnabled = true, World = Matrix.Identity, View = Matrix.Identity };
            var viewport = device.Viewport;
            fx.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
            var texture = owner.Texture?.Texture ?? Theme.White;
            fx.TextureEnabled = texture is not null;
            fx.Texture = texture;
            device.BlendState = BlendState.AlphaBlend;
            device.RasterizerState = Scissored;
            device.DepthStencilState = DepthStencilState.None;
            device.SamplerStates[0] = SamplerState.LinearClamp;
            foreach (var pass in fx.CurrentTechnique.Passes)
            {
                pass.Apply();
                device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, buffer, 0, mesh.VertexCount, indices, 0, mesh.TriangleCount);
            }
            DrawnTriangles = mesh.TriangleCount;
        }
        finally
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, null, Scissored);
        }
    }

    /// <summary>A 0..1 coordinate of the sprite mapped into its region of the texture it lives on.</summary>
    private static Vector2 Uv(Sprite? sprite, Vector2 uv)
    {
        if (sprite?.Texture is not { } texture) return new Vector2(0.5f, 0.5f);
        var r = sprite.Region;
        return new Vector2((r.X + uv.X * r.Width) / texture.Width, (r.Y + uv.Y * r.Height) / texture.Height);
    }
}
