namespace System.Runtime.CompilerServices
{
    // netstandard2.0 lacks this marker type, which records need for their init accessors.
    internal static class IsExternalInit
    {
    }
}
