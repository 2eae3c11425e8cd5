namespace Ecs;

/// <summary>Marker of everything a <see cref="Systems"/> composite can hold.</summary>
public interface ISystem
{
}
