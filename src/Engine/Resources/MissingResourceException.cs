/*
 * Signals that ResourceRegistry.Load found no such name, or an asset of another type.
 */
namespace Engine;

public sealed class MissingResourceException(string message) : Exception(message);
