using System.Numerics;
using Engine.Desktop.Meshes;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The meshes of a frame in the order they are drawn. What lies outside the view or is fully see-through is left
/// out; opaque meshes come grouped by surface (grain, then colours) and then by shape, so the shader's surface changes
/// only between groups, and the groups come nearest first, so that what stands in front is drawn before what it
/// hides and the hidden pixels are never shaded; see-through ones follow from far to near, so they blend over what
/// is behind them.
/// </summary>
public sealed class MeshDrawQueue
{
    /// <summary>A primitive mesh has one surface, so the first material slot paints it; with none it is grey.</summary>
    private static readonly Material Unpainted = new("Unpainted", Color.Gray);

    private static readonly Comparison<(float Distance, MeshDraw Draw)> BySurfaceThenShape = (x, y) =>
    {
        var (a, b) = (x.Draw, y.Draw);
        var surface = CompareSurfaces(a.Surface, b.Surface);
        if (surface != 0)
            return surface;
        return a.Mesh != b.Mesh ? a.Mesh.CompareTo(b.Mesh) : a.Detail.CompareTo(b.Detail);
    };

    private static readonly Comparison<(float Nearest, int Start, int Count)> NearestGroupFirst = (a, b) =>
        a.Nearest != b.Nearest ? a.Nearest.CompareTo(b.Nearest) : a.Start.CompareTo(b.Start);

    private static readonly Comparison<(float Distance, MeshDraw Draw)> FarFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly List<(float Distance, MeshDraw Draw)> _opaque = new();
    private readonly List<(float Nearest, int Start, int Count)> _groups = new();
    private readonly List<(float Distance, MeshDraw Draw)> _seeThrough = new();

    public List<MeshDraw> Opaque { get; } = new();

    public int SeeThroughCount => _seeThrough.Count;

    public MeshDraw GetSeeThrough(int index) => _seeThrough[index].Draw;

    public void Fill(List<MeshRenderer> renderers, in ViewFrustum view)
    {
        _opaque.Clear();
        _seeThrough.Clear();
        foreach (var renderer in renderers)
        {
            var surface = renderer.material ?? Unpainted;
            if (surface.color.a <= 0f)
                continue;
            var worldFromModel = renderer.transform.localToWorldMatrix;
            var (centre, radius, roundRadius) = Extent(renderer, worldFromModel);
            if (radius <= 0f || !view.Sees(centre, radius))
                continue;
            var detail = PrimitiveShapes.IsRound(renderer.mesh)
                ? MeshDetailChoice.ForScreenRadius(view.ScreenRadius(centre, roundRadius))
                : MeshDetail.Fine;
            var draw = new MeshDraw(surface, renderer.mesh, detail, worldFromModel);
            if (surface.color.a < 1f)
                _seeThrough.Add((Vector3.DistanceSquared(worldFromModel.Translation, view.Eye), draw));
            else
                _opaque.Add((Vector3.DistanceSquared(centre, view.Eye), draw));
        }
        _opaque.Sort(BySurfaceThenShape);
        FillOpaqueNearestGroupFirst();
        _seeThrough.Sort(FarFirst);
    }

    private void FillOpaqueNearestGroupFirst()
    {
        _groups.Clear();
        for (var start = 0; start < _opaque.Count;)
        {
            var surface = _opaque[start].Draw.Surface;
            var nearest = float.MaxValue;
            var end = start;
            for (; end < _opaque.Count && CompareSurfaces(_opaque[end].Draw.Surface, surface) == 0; end++)
                nearest = MathF.Min(nearest, _opaque[end].Distance);
            _groups.Add((nearest, start, end - start));
            start = end;
        }
        _groups.Sort(NearestGroupFirst);
        Opaque.Clear();
        foreach (var (_, start, count) in _groups)
        {
            for (var i = start; i < start + count; i++)
                Opaque.Add(_opaque[i].Draw);
        }
    }

    /// <summary>
    /// The sphere around the renderer's box in the world, and the radius of its round cross-section: the one
    /// that decides how many faces it needs.
    /// </summary>
    private static (Vector3 Centre, float Radius, float RoundRadius) Extent(MeshRenderer renderer, Matrix4x4 worldFromModel)
    {
        var bounds = renderer.localBounds;
        var scale = new Vector3(
            new Vector3(worldFromModel.M11, worldFromModel.M12, worldFromModel.M13).Length(),
            new Vector3(worldFromModel.M21, worldFromModel.M22, worldFromModel.M23).Length(),
            new Vector3(worldFromModel.M31, worldFromModel.M32, worldFromModel.M33).Length());
        var half = Vector3.Abs(bounds.extents) * scale;
        // Round shapes turn about their Y axis; only a sphere is round along it as well.
        var round = renderer.mesh == PrimitiveMesh.Sphere ? MathF.Max(half.Y, MathF.Max(half.X, half.Z)) : MathF.Max(half.X, half.Z);
        return (Vector3.Transform(bounds.center, worldFromModel), half.Length(), round);
    }

    private static int CompareSurfaces(Material a, Material b)
    {
        var surface = a.pattern.CompareTo(b.pattern);
        if (surface == 0)
            surface = CompareColors(a.emission, b.emission);
        return surface != 0 ? surface : CompareColors(a.color, b.color);
    }

    private static int CompareColors(Color a, Color b)
    {
        if (a.r != b.r)
            return a.r.CompareTo(b.r);
        if (a.g != b.g)
            return a.g.CompareTo(b.g);
        return a.b != b.b ? a.b.CompareTo(b.b) : a.a.CompareTo(b.a);
    }
}
