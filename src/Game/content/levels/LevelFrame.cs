using System.Numerics;
using Engine;
using Main.LevelModule;

namespace Content;

/// <summary>
/// The frame every level shares: a field along +z whose ground lies 4 units below the firing spot, the
/// firing spot on a tower at the origin, and the gate wall a few steps in front of the tower.
/// </summary>
public static class LevelFrame
{
    public const float Ground = -4f;
    public const float FieldHalfWidth = 25f;
    public const float FieldStart = -6f;
    public const float FieldEnd = 86f;
    public const float GateZ = 6.5f;
    public const float WallHeight = 3f;

    private static readonly Material Stone = Primitives.Paint("Stone", 0.55f, 0.53f, 0.5f, SurfacePattern.Stone);
    private static readonly Material Wood = Primitives.Paint("GateWood", 0.45f, 0.3f, 0.16f, SurfacePattern.Wood);

    /// <summary>The ground the navigation surface is built from, and the marker of its height.</summary>
    public static void AddGround(SceneObject level, Material surface)
    {
        var length = FieldEnd - FieldStart;
        Primitives.SolidBox(level, "Ground", new Vector3(0f, Ground - 0.5f, (FieldStart + FieldEnd) / 2f), new Vector3(FieldHalfWidth * 2f, 1f, length), surface);
        var heightMarker = level.CreateChild("GroundHeight");
        heightMarker.tag = LoadGameLevelSystem.LevelHeightTag;
        Primitives.Marker(heightMarker, "Surface", new Vector3(0f, Ground, 0f));
    }

    /// <summary>The tower whose top is the firing spot at the origin.</summary>
    public static Transform AddFiringSpot(SceneObject level)
    {
        Primitives.SolidBox(level, "Tower", new Vector3(0f, Ground / 2f, -0.5f), new Vector3(3f, -Ground, 3f), Stone);
        return Primitives.Marker(level, "FiringSpot", Vector3.Zero).transform;
    }

    /// <summary>The wall with its gate; enemies walk to the point just in front of the gate.</summary>
    public static Transform AddGate(SceneObject level)
    {
        var wallY = Ground + WallHeight / 2f;
        var sideWidth = FieldHalfWidth - 1.5f;
        var wall = level.CreateChild("Wall");
        Primitives.SolidBox(wall, "WallLeft", new Vector3(-1.5f - sideWidth / 2f, wallY, GateZ), new Vector3(sideWidth, WallHeight, 0.8f), Stone);
        Primitives.SolidBox(wall, "WallRight", new Vector3(1.5f + sideWidth / 2f, wallY, GateZ), new Vector3(sideWidth, WallHeight, 0.8f), Stone);
        Primitives.SolidBox(wall, "GateDoor", new Vector3(0f, wallY, GateZ), new Vector3(3f, WallHeight, 0.5f), Wood);
        return Primitives.Marker(level, "GateTarget", new Vector3(0f, Ground, GateZ + 1.5f)).transform;
    }
}
