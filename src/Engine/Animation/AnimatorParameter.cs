namespace Engine;

/// <summary>A named parameter of a controller with its starting value (0 or 1 for bools).</summary>
public readonly record struct AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
{
    public int id => Animator.StringToHash(name);
}
