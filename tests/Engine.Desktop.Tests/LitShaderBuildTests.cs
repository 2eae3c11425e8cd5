/*
 * Checks that LitShaderBuild.For turns render settings and a grain flag into the #define lines of
 * a shader build, and that settings which need the same shader give equal builds.
 */
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests;

public class LitShaderBuildTests
{
    /// <summary>
    /// FOG is 0 while fog is off, whatever the mode; otherwise Linear gives 1, Exponential 2 and
    /// ExponentialSquared 3. Flat ambient light and missing grain add no line.
    /// </summary>
    [Theory]
    [InlineData(false, FogMode.ExponentialSquared, AmbientMode.Trilight, false, "#define FOG 0\n#define TRILIGHT\n")]
    [InlineData(true, FogMode.Linear, AmbientMode.Flat, false, "#define FOG 1\n")]
    [InlineData(true, FogMode.Exponential, AmbientMode.Flat, true, "#define FOG 2\n#define GRAIN\n")]
    [InlineData(true, FogMode.ExponentialSquared, AmbientMode.Trilight, true, "#define FOG 3\n#define TRILIGHT\n#define GRAIN\n")]
    public void A_scene_light_picks_the_build_for_its_fog_and_ambient(bool fog, FogMode mode, AmbientMode ambient, bool grained, string defines)
    {
        var settings = new RenderSettings { fog = fog, fogMode = mode, ambientMode = ambient };

        Assert.Equal(defines, LitShaderBuild.For(settings, grained).Defines);
    }

    [Fact]
    public void Scenes_without_fog_share_one_build_whatever_their_fog_mode()
    {
        var linear = new RenderSettings { fog = false, fogMode = FogMode.Linear };
        var squared = new RenderSettings { fog = false, fogMode = FogMode.ExponentialSquared };

        // If the unused fog mode entered the comparison, one shader would count as two builds.
        Assert.Equal(LitShaderBuild.For(linear, grained: false), LitShaderBuild.For(squared, grained: false));
    }
}
