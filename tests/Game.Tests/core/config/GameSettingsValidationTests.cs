/*
 * Checks that Validate rewrites both camera inverse axes in place, each component becoming 1 or
 * -1, with zero counted as positive.
 */
using Core.Configs;
using Engine;

namespace Game.Tests.CoreModule.Config;

public sealed class GameSettingsValidationTests
{
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(-5, 3, -1, 1)]
    [InlineData(-1, 1, -1, 1)]
    [InlineData(7, -2, 1, -1)]
    public void Validation_turns_every_inverse_axis_component_into_a_sign(int x, int y, int signX, int signY)
    {
        // The second axis gets the same pair swapped, so each value is tried as x and as y: (7,
        // -2) must give (1, -1) here and (-1, 1) there.
        var settings = new GameSettings
        {
            FirstPersonCameraInverseAxis = new Vector2Int(x, y),
            ThirdPersonCameraInverseAxis = new Vector2Int(y, x),
        };

        settings.Validate();

        Assert.Equal(new Vector2Int(signX, signY), settings.FirstPersonCameraInverseAxis);
        Assert.Equal(new Vector2Int(signY, signX), settings.ThirdPersonCameraInverseAxis);
    }
}
