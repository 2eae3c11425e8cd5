using Engine;

namespace Core.Configs;

/// <summary>The root configuration asset: every other asset is reached through it.</summary>
public sealed class RootConfig
{
    public const string ResourceName = "RootConfig";

    public static RootConfig Instance { get; set; } = null!;

    public GameSettings gameSettings = new();
    public ResourceStorage resourceStorage = new();
    public StoreCatalogStorage storeCatalogStorage = new();
    public ServicesSettings servicesSettings = new();
    public AdsSettings adsSettings = new();
    public AudioSettings audioSettings = new();
    public EnemiesConfig enemiesConfig = new();
    public LevelsConfig levelsConfig = new();
    public PlayerConfig playerConfig = new();
    public ScenesRenderSettingsConfig scenesRenderSettingsConfig = new();

    /// <summary>Loads the shipped root asset from the built-in resources and makes it the shared instance.</summary>
    public static void Initialize() => Instance = Resources.Load<RootConfig>(ResourceName);
}
