/*
 * Carries the message and hint that Matcher composes for unusable arguments.
 */
namespace Ecs;

public sealed class MatcherException : EcsException
{
    public MatcherException(string message, string hint)
        : base(message, hint)
    {
    }
}
