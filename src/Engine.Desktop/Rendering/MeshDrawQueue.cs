using System.Numerics;
using System.Runtime.InteropServices;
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

    // Below the surface in a sort key: the shape and its detail.
    private const int ShapeBits = 6;

    /// <summary>A draw of this frame, sorted by a key alone: far cheaper to sort than the draw itself.</summary>
    private readonly record struct Entry(ulong Key, float Distance, int Draw) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Key != other.Key ? Key.CompareTo(other.Key) : Draw.CompareTo(other.Draw);
    }

    private readonly record struct Group(float Nearest, int Start, int Count) : IComparable<Group>
    {
        public int CompareTo(Group other) => Nearest != other.Nearest ? Nearest.CompareTo(other.Nearest) : Start.CompareTo(other.Start);
    }

    private readonly List<MeshDraw> _draws = new();
    private readonly List<Entry> _opaque = new();
    private readonly List<Group> _groups = new();
    private readonly List<Entry> _seeThrough = new();

    public List<MeshDraw> Opaque { get; } = new();

    public int SeeThroughCount => _seeThrough.Count;

    public MeshDraw GetSeeThrough(int index) => _draws[_seeThrough[index].Draw];

    public void Fill(List<MeshRenderer> renderers, in ViewFrustum view)
    {
        _draws.Clear();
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
            var draw = _draws.Count;
            _draws.Add(new MeshDraw(surface, renderer.mesh, detail, worldFromModel));
            if (surface.color.a < 1f)
            {
                // A distance is never negative, so its bits count up with it: taken from the largest key, far comes first.
                var distance = Vector3.DistanceSquared(worldFromModel.Translation, view.Eye);
                _seeThrough.Add(new Entry(uint.MaxValue - BitConverter.SingleToUInt32Bits(distance), distance, draw));
            }
            else
            {
                var key = SurfaceKey(surface) << ShapeBits | (ulong)renderer.mesh << 2 | (ulong)detail;
                _opaque.Add(new Entry(key, Vector3.DistanceSquared(centre, view.Eye), draw));
            }
        }
        CollectionsMarshal.AsSpan(_opaque).Sort();
        FillOpaqueNearestGroupFirst();
        CollectionsMarshal.AsSpan(_seeThrough).Sort();
    }

    private void FillOpaqueNearestGroupFirst()
    {
        _groups.Clear();
        var opaque = CollectionsMarshal.AsSpan(_opaque);
        for (var start = 0; start < opaque.Length;)
        {
            var surface = opaque[start].Key >> ShapeBits;
            var nearest = float.MaxValue;
            var end = start;
            for (; end < opaque.Length && opaque[end].Key >> ShapeBits == surface; end++)
                nearest = MathF.Min(nearest, opaque[end].Distance);
            _groups.Add(new Group(nearest, start, end - start));
            start = end;
        }
        CollectionsMarshal.AsSpan(_groups).Sort();
        Opaque.Clear();
        foreach (var (_, start, count) in _groups)
        {
            for (var i = start; i < start + count; i++)
                Opaque.Add(_draws[opaque[i].Draw]);
        }
    }

    /// <summary>
    /// The surface as a number, in the order grain, glow, colour: each colour channel to the step the screen shows.
    /// Opaque surfaces have no alpha to tell apart.
    /// </summary>
    private static ulong SurfaceKey(Material surface) =>
        (ulong)surface.pattern << 48 | (ulong)Rgb(surface.emission) << 24 | Rgb(surface.color);

    private static uint Rgb(Color color) => Channel(color.r) << 16 | Channel(color.g) << 8 | Channel(color.b);

    private static uint Channel(float value) => (uint)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);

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
}
