using System.Numerics;

namespace Engine;

/// <summary>A world-space box that the surface builder stands on or walks around.</summary>
internal readonly record struct NavObstacleBox(Vector3 min, Vector3 max);
