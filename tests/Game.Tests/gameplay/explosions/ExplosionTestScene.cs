using System.Numerics;
using Content;
using Engine;
using Game.Tests.LevelModule;
using Main.BattleModule;
using Main.EnemiesModule;
using Main.ExplosionsModule;
using static Content.Waves;

namespace Game.Tests.ExplosionsModule;

/// <summary>
/// A level test scene laid out for blasts: enemies stand still where the level's spawn points are, barrels
/// and a watchtower where the test puts them. Blasts reach what lies within <see cref="Radius"/>.
/// </summary>
public sealed class ExplosionTestScene : IDisposable
{
    public const float Radius = 7f;
    public const float Ground = LevelFrame.Ground;

    public ExplosionTestScene(Vector3[]? enemyPlaces = null, Vector3[]? barrels = null, Vector3? watchtower = null, int heightUp = 0)
    {
        level = new LevelTestScene(frameTime: 1f / 60f, tune: config =>
        {
            config.levelsConfig.ExplosinRadiusTNTonLevel = Radius;
            config.levelsConfig.ExplosinForceTNTonLevel = 2000f;
            config.levelsConfig.Height_Explosion_Y_Up = heightUp;
            config.levelsConfig.Explode_Arrow_Force = 1000f;
        });
        var places = enemyPlaces ?? [new Vector3(0f, Ground, 60f)];
        level.UseLevel(new LevelDesign("Blasts", EnemyVisual.Medieval, 0, LevelSceneries.Bare, places, barrels ?? [],
            watchtower ?? new Vector3(20f, Ground, 70f), [], [Wave(Footman(0))]));
        level.contexts.game.fireArrowSkilEntity!.AddSpellLevel(1);
        level.LoadLevel();
        enemies = [.. Enumerable.Range(0, places.Length).Select(place => level.SpawnEnemy(place))];
    }

    public LevelTestScene level { get; }
    public List<BaseEnemyViewer> enemies { get; }
    public GameEntity currentLevel => level.currentLevel;
    public int multiKills => currentLevel.xKillCount.value;
    public int kills => currentLevel.killEnemyOnLevel.value;

    public List<GameEntity> barrels =>
        [.. level.contexts.game.GetGroup(GameMatcher.TNTView).GetEntities().OrderBy(static prop => prop.transform.value.GetSiblingIndex())];

    public GameEntity watchtower => level.contexts.game.GetGroup(GameMatcher.Collapsing_with_Explosion).GetSingleEntity()!;

    public static bool IsDead(BaseEnemyViewer enemy) => enemy.gameEntity is not { isEnemyDeath: false };

    /// <summary>An arrow strikes the barrel, as the physics step reports it.</summary>
    public void StrikeBarrel(int number) =>
        level.contexts.game.CreateEntity().AddArrowHit(barrels[number].tNTView.view.sceneObject);

    /// <summary>A fire arrow strikes the ground at <paramref name="at"/>, or the object <paramref name="struck"/> there.</summary>
    public void FireArrowStrikes(Vector3 at, SceneObject? struck = null)
    {
        var arrow = new SceneObject("FireArrow", level.world);
        arrow.transform.position = at;
        var body = arrow.AddBehaviour<Rigidbody>();
        body.isKinematic = true;
        var entity = level.contexts.game.CreateEntity();
        entity.AddRigidbody(body);
        entity.AddNowTypeArrow(TypeArrow.fire);
        entity.AddArrowHit(struck ?? arrow);
    }

    /// <summary>Any explosive going off at a point, with the radius and damage given.</summary>
    public GameEntity Blast(Vector3 at, float radius, float damage = 0f, float force = 2000f)
    {
        var spot = new SceneObject("Blast", level.world);
        spot.transform.position = at;
        var blast = level.contexts.game.CreateEntity();
        blast.isTNT = true;
        blast.AddTransform(spot.transform);
        blast.AddExplosionOptions(new Explosion_options { _Radius = radius, _damage = damage, _Force = force, _Forcemode = ForceMode.Force });
        blast.AddDetonatePlayerExplodeBomb(true);
        blast.isDoExplode = true;
        return blast;
    }

    public void RunFrames(int count = 1) => level.RunFrames(count);

    public void Dispose() => level.Dispose();
}
