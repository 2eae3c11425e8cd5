namespace Ecs;

/// <summary>
/// Replacing this component writes the new values into the object already installed, which saves a trip through
/// the pool. Only for components nobody reads the previous values of: replaced-handlers get the installed object as
/// both the previous and the new one, and a reference kept from before the replace sees the new values.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class ReplaceInPlaceAttribute : Attribute
{
}
