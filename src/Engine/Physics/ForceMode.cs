namespace Engine;

/// <summary>How a force given to a rigid body changes its motion.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over one physics step; mass matters.</summary>
    Force,
    /// <summary>A continuous acceleration over one physics step; mass does not matter.</summary>
    Acceleration,
    /// <summary>An instant push; mass matters.</summary>
    Impulse,
    /// <summary>An instant change of velocity; mass does not matter.</summary>
    VelocityChange,
}
