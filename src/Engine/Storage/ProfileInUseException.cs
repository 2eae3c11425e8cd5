namespace Engine;

/// <summary>Another process holds the profile's lock.</summary>
public sealed class ProfileInUseException(string message, Exception inner) : IOException(message, inner);
