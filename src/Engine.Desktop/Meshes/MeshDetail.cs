namespace Engine.Desktop.Meshes;

/// <summary>How finely a round primitive is built; a shape small on screen needs few faces to look round.</summary>
public enum MeshDetail
{
    Rough,
    Coarse,
    Medium,
    Fine,
}
