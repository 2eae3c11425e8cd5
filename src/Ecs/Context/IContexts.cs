/*
 * Exposes several contexts through one array, without their entity types.
 */
namespace Ecs;

public interface IContexts
{
    IContext[] allContexts { get; }
}
