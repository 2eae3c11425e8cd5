namespace Ecs;

/// <summary>Marks a class as a component: plain data that an entity holds at most once per kind.</summary>
public interface IComponent
{
}
