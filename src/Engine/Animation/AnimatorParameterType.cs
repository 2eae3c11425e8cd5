/*
 * Tags an animator parameter, so that access as another type is refused.
 */
namespace Engine;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
