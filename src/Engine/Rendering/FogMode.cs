/*
 * Selects the fog curve held in RenderSettings.fogMode, which starts as ExponentialSquared.
 */
namespace Engine;

public enum FogMode
{
    Linear,
    Exponential,
    ExponentialSquared,
}
