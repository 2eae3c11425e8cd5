/*
 * Reports a context description that doesn't fit the component count, putting the total beside
 * both lengths: 5 components with 4 names shows the gap.
 */
namespace Ecs;

public sealed class ContextInfoException : EcsException
{
    public ContextInfoException(string contextName, int totalComponents, int namesCount, int typesCount)
        : base("Invalid context description for '" + contextName + "'!\nThe context has " + totalComponents
            + " components but its description names " + namesCount + " and types " + typesCount + ".",
            "The description must name and type every component index exactly once.")
    {
    }
}
