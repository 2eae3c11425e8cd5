namespace Engine.Desktop.Meshes;

/// <summary>
/// Picks the detail of a round shape from its radius on screen, so that its outline never strays from a true
/// circle by more than about a pixel and a half: a polygon of n sides falls short of its circle by r(1 - cos(pi/n)).
/// </summary>
public static class MeshDetailChoice
{
    /// <summary>
    /// Screen radius in pixels from which a shape is built coarse; below it, rough: far limbs and heads, the bulk of
    /// a crowd's vertices.
    /// </summary>
    public const float CoarseFrom = 5f;

    /// <summary>Screen radius in pixels from which a shape is built medium.</summary>
    public const float MediumFrom = 12f;

    /// <summary>Screen radius in pixels from which a shape is built fine.</summary>
    public const float FineFrom = 40f;

    public static MeshDetail ForScreenRadius(float pixels) =>
        pixels >= FineFrom ? MeshDetail.Fine
        : pixels >= MediumFrom ? MeshDetail.Medium
        : pixels >= CoarseFrom ? MeshDetail.Coarse
        : MeshDetail.Rough;

    /// <summary>Slices around the axis and rings from equator to pole of a round shape at this detail.</summary>
    public static (int Slices, int HalfRings) Divisions(MeshDetail detail) => detail switch
    {
        // With one ring a far head shades as a diamond.
        MeshDetail.Rough => (4, 2),
        // Seen from the side the rings make the outline; two step as far round as the slices do.
        MeshDetail.Coarse => (8, 2),
        MeshDetail.Medium => (12, 4),
        MeshDetail.Fine => (24, 8),
        _ => throw new ArgumentOutOfRangeException(nameof(detail), detail, null),
    };

    /// <summary>
    /// Rings from the end of a capsule's shaft to its pole. A rough capsule is a far limb a few pixels wide, where
    /// an end of one ring strays no further than its slices do, and rough limbs are most of a crowd's vertices.
    /// </summary>
    public static int CapRings(MeshDetail detail) => detail == MeshDetail.Rough ? 1 : Divisions(detail).HalfRings;
}
