/*
 * Holds the enemy tuning as plain mutable fields with starting values, reached through
 * `RootConfig.enemiesConfig`. Three blocks of the same five numbers cover the default, shield and
 * bomb enemies, and the gear's health and the bomb's blast follow. The blocks are independent, so
 * a change to one has to be repeated in the others if they are to stay alike.
 */
using System.Numerics;
using Core.Services.GamePool;
using Engine;
using Main.EnemiesModule;
using Main.HudModule;

namespace Core.Configs;

/// <summary>Tuning of the enemies, their gear and the gate, and the templates shown around an enemy.</summary>
public sealed class EnemiesConfig
{
    public Material? enemyDeathMaterial;
    public float headshotDamageMod = 2f;
    public HeadshotMessage? headshotMessage;
    public Vector3 headMessageOffset = new(0f, 1f, 0f);
    public EnemyHealthSlider? enemyHealthSlider;
    public Vector3 healthSliderOffset = new(0f, 1f, 0f);
    public EnemyUiMarker? enemyMarkerSprite;
    public MonoBehAdv? enemiesDeadBody;

    /// <summary>Enemy templates by look (<see cref="EnemyVisual"/>).</summary>
    public List<BaseEnemyViewer> Enemy_style_prefabs = [];

    /// <summary>Broken-shield debris by look.</summary>
    public List<SceneObject> Shield_style_prefabs = [];

    public int gatesHealth = 3;

    public float defaultEnemySpeed = 2f;
    public int defaultEnemyHealth = 15;
    /// <summary>
    /// Health is a whole number but this factor is not: 15 × 1.1 is 16.5, which must be converted
    /// to fit an int again.
    /// </summary>
    public float defaultEnemyHeathMod = 1.1f;
    public int defaultEnemyDamage = 1;
    public int defaultEnemyAttackSpeed = 1;

    public float shieldEnemySpeed = 2f;
    public int shieldEnemyHealth = 15;
    public float shieldEnemyHeathMod = 1.1f;
    public int shieldEnemyDamage = 1;
    public int shieldEnemyAttackSpeed = 1;

    public float bombEnemySpeed = 2f;
    public int bombEnemyHealth = 15;
    public float bombEnemyHeathMod = 1.1f;
    public int bombEnemyDamage = 1;
    public int bombEnemyAttackSpeed = 1;

    public float helmHealth = 1f;
    /// <summary>
    /// Starts at 0, having no initialiser, while the other two start at 1.
    /// </summary>
    public float shieldHealth;
    public float bombHealth = 1f;
    public float bombRadius = 5f;
    public float bombForce = 10f;
    public float bombDamage = 1f;
}
