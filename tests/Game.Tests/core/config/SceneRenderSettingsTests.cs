/*
 * Checks that constructing a SceneRenderSettings copies the world's current render settings and
 * that ApplyRenderSettings writes them back. Dusk gives the world a recognisable state, and
 * Snapshot turns the current state into a value that can be compared before and after.
 */
using System.Numerics;
using Core.Configs;
using Engine;

namespace Game.Tests.CoreModule.Config;

/// <summary>A level's render settings are captured from a scene and applied whole.</summary>
public sealed class SceneRenderSettingsTests
{
    /// <summary>
    /// The records are given a name but no world, so this one has to be created before the first of
    /// them.
    /// </summary>
    private readonly World _world = new(new FixedStepClock(0.1f));

    [Fact]
    public void Capturing_and_then_applying_leaves_the_settings_as_they_were()
    {
        Dusk();
        var before = Snapshot();

        new SceneRenderSettings("Dusk").ApplyRenderSettings();

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Applying_one_record_after_another_leaves_the_second_in_force()
    {
        // Noon is captured before Dusk changes the world, so applying it takes the settings back
        // to their starting state and the second record has to bring dusk in again.
        var noon = new SceneRenderSettings("Noon");
        Dusk();
        var dusk = new SceneRenderSettings("Dusk");
        var duskSettings = Snapshot();

        noon.ApplyRenderSettings();
        dusk.ApplyRenderSettings();

        Assert.Equal(duskSettings, Snapshot());
    }

    /// <summary>
    /// Sets the same eighteen settings that Snapshot reads; a new setting is covered only once it
    /// is added to both.
    /// </summary>
    private void Dusk()
    {
        var settings = _world.renderSettings;
        settings.fog = true;
        settings.fogMode = FogMode.Linear;
        settings.fogColor = new Color(0.6f, 0.3f, 0.2f);
        settings.fogDensity = 0.05f;
        settings.fogStartDistance = 10f;
        settings.fogEndDistance = 80f;
        settings.ambientLight = new Color(0.3f, 0.2f, 0.25f);
        // The vector (1, -0.2, 0) is about 1.02 long, so it is normalised to give a direction of
        // unit length.
        settings.sunDirection = Vector3.Normalize(new Vector3(1f, -0.2f, 0f));
        settings.sunColor = new Color(1f, 0.5f, 0.3f);
        settings.sunIntensity = 0.6f;
        settings.skyColor = new Color(0.8f, 0.4f, 0.3f);
        settings.skybox = new SkyMaterial { zenithColor = new Color(0.3f, 0.2f, 0.4f) };
        settings.ambientMode = AmbientMode.Trilight;
        settings.ambientSkyColor = new Color(0.4f, 0.3f, 0.5f);
        settings.ambientEquatorColor = new Color(0.5f, 0.3f, 0.2f);
        settings.ambientGroundColor = new Color(0.2f, 0.15f, 0.1f);
        settings.ambientIntensity = 0.8f;
        settings.shadowStrength = 0.3f;
    }

    /// <summary>
    /// Tuples compare element by element, also when boxed as object, so two snapshots are equal
    /// when each setting in them is. The inner tuple counts as one element and is compared in the
    /// same way.
    /// </summary>
    private object Snapshot()
    {
        var s = _world.renderSettings;
        return (s.fog, s.fogMode, s.fogColor, s.fogDensity, s.fogStartDistance, s.fogEndDistance, s.ambientLight, s.sunDirection, s.sunColor, s.sunIntensity, s.skyColor,
            (s.skybox, s.ambientMode, s.ambientSkyColor, s.ambientEquatorColor, s.ambientGroundColor, s.ambientIntensity, s.shadowStrength));
    }
}
