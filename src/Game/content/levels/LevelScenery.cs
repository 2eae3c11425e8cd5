using Engine;

namespace Content;

/// <summary>
/// What gives a level its own character beyond its light: the ground's surface, how its trees grow, and the
/// dressing laid on the field. None of it collides, so enemies walk and arrows fly the same on every level.
/// </summary>
public sealed record LevelScenery(Material ground, TreeShape trees, Action<SceneObject> dress);
