namespace Ecs;

/// <summary>A misuse of the entity store: a programming error, never caught by the game.</summary>
public class EcsException : Exception
{
    public EcsException(string message, string hint)
        : base(hint.Length == 0 ? message : message + "\n" + hint)
    {
    }
}
