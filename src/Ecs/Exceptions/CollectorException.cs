/*
 * Carries a collector error's message and hint to the base exception.
 */
namespace Ecs;

public sealed class CollectorException : EcsException
{
    public CollectorException(string message, string hint)
        : base(message, hint)
    {
    }
}
