namespace Engine;

/// <summary>The scene-wide look a level applies: fog, ambient light, the sun and the sky.</summary>
public sealed class RenderSettings
{
    /// <summary>The settings of the world running on this thread.</summary>
    public static RenderSettings current => World.Current.renderSettings;

    public bool fog { get; set; }
    public FogMode fogMode { get; set; } = FogMode.ExponentialSquared;
    public Color fogColor { get; set; } = Color.Gray;
    public float fogDensity { get; set; } = 0.01f;
    public float fogStartDistance { get; set; }
    public float fogEndDistance { get; set; } = 300f;

    public Color ambientLight { get; set; } = new(0.2f, 0.2f, 0.2f);
    public AmbientMode ambientMode { get; set; }
    public Color ambientSkyColor { get; set; } = new(0.3f, 0.35f, 0.45f);
    public Color ambientEquatorColor { get; set; } = new(0.25f, 0.25f, 0.25f);
    public Color ambientGroundColor { get; set; } = new(0.15f, 0.13f, 0.1f);
    public float ambientIntensity { get; set; } = 1f;

    /// <summary>The direction the sunlight travels, in world space.</summary>
    public Vector3 sunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f));

    /// <summary>The way the sunlight travels, of unit length; straight down when no direction is set.</summary>
    public Vector3 sunTravel => sunDirection.LengthSquared() > 0f ? Vector3.Normalize(sunDirection) : -Vector3.UnitY;
    public Color sunColor { get; set; } = Color.White;
    public float sunIntensity { get; set; } = 1f;

    public Color skyColor { get; set; } = new(0.5f, 0.7f, 0.9f);

    /// <summary>The sky drawn behind the scene; none clears to <see cref="skyColor"/>.</summary>
    public SkyMaterial? skybox { get; set; }

    /// <summary>How dark contact shadows are, from 0 (none) to 1 (black).</summary>
    public float shadowStrength { get; set; } = 0.5f;

    public void CopyFrom(RenderSettings other)
    {
        fog = other.fog;
        fogMode = other.fogMode;
        fogColor = other.fogColor;
        fogDensity = other.fogDensity;
        fogStartDistance = other.fogStartDistance;
        fogEndDistance = other.fogEndDistance;
        ambientLight = other.ambientLight;
        ambientMode = other.ambientMode;
        ambientSkyColor = other.ambientSkyColor;
        ambientEquatorColor = other.ambientEquatorColor;
        ambientGroundColor = other.ambientGroundColor;
        ambientIntensity = other.ambientIntensity;
        sunDirection = other.sunDirection;
        sunColor = other.sunColor;
        sunIntensity = other.sunIntensity;
        skyColor = other.skyColor;
        skybox = other.skybox;
        shadowStrength = other.shadowStrength;
    }
}
