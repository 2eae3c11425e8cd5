namespace Ecs;

/// <summary>
/// Reference counting of an entity: while anybody holds it, its object is not handed out again.
/// </summary>
public interface IAERC
{
    int retainCount { get; }

    void Retain(object owner);

    void Release(object owner);
}
