/*
 * Shoots arrows at a standing enemy, or adds damage to its gear directly, and checks what the
 * following frames make of it. The constructor loads a level with one wave for each test, and
 * xUnit builds a new instance per test, so no scene is shared. Short-lived components are sampled
 * through afterExecute, because they may be gone when RunFrames returns. ShootAt, Parts and
 * BodyMaterials pick out the enemy's own body and leave its gear aside.
 */
using System.Numerics;
using Engine;
using Game.Tests.CoreModule.Support;
using Game.Tests.LevelModule;
using Main.EnemiesModule;
using static Content.Waves;

namespace Game.Tests.EnemiesModule;

/// <summary>Arrows on body parts and gear, damage gathered per frame, gear that breaks and drops.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class EnemyDamageTests : IDisposable
{
    private readonly LevelTestScene _scene = new(frameTime: 1f / 30f, tune: static config =>
    {
        // With all speeds at zero the enemy stays where ShootAt aimed, so an arrow meets the part
        // that the test names.
        config.enemiesConfig.defaultEnemySpeed = 0f;
        config.enemiesConfig.shieldEnemySpeed = 0f;
        config.enemiesConfig.bombEnemySpeed = 0f;
        config.enemiesConfig.defaultEnemyHealth = 50;
        config.enemiesConfig.headshotDamageMod = 2f;
    });

    public EnemyDamageTests()
    {
        // The level has to be chosen before LoadLevel, which builds what is current at that
        // moment.
        _scene.UseLevel(TestLevels.With(1, Wave(Footman(0))));
        _scene.LoadLevel();
    }

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData("head", 20f, 1)]
    [InlineData("spine", 10f, 0)]
    [InlineData("leg_l", 10f, 0)]
    public void An_arrow_deals_its_damage_once_and_twice_that_on_the_head(string part, float expectedDamage, int headshots)
    {
        var enemy = _scene.SpawnEnemy();
        var arrow = ShootAt(enemy, part, 10f);

        _scene.RunFrames(10);

        Assert.Equal(50f - expectedDamage, enemy.gameEntity!.health.value);
        // The hit takes the damage component off the arrow, so the arrow cannot hurt again while
        // it stays in the body.
        Assert.False(arrow.hasWeaponDamage);
        Assert.Equal(headshots, _scene.currentLevel.headShotCount.value);
    }

    [Fact]
    public void Two_arrows_in_one_frame_add_up_in_one_damage()
    {
        var enemy = _scene.SpawnEnemy();
        var damages = new List<float>();
        // Notes the damage in every frame in which the entity carries it. Two separate hits would
        // leave two entries of 10 instead of one of 20.
        _scene.afterExecute += () =>
        {
            if (enemy.gameEntity is { hasDamage: true } entity)
                damages.Add(entity.damage.value);
        };
        // The arrows start and land 0.1 to either side of the spine and fly equally far, so they
        // arrive in the same frame.
        ShootAt(enemy, "spine", 10f, new Vector3(-0.1f, 0f, 0f));
        ShootAt(enemy, "spine", 10f, new Vector3(0.1f, 0f, 0f));

        _scene.RunFrames(10);

        Assert.Equal([20f], damages);
        Assert.Equal(30f, enemy.gameEntity!.health.value);
    }

    [Fact]
    public void A_helmet_takes_the_arrow_for_the_head_and_falls_with_it_in_the_next_frame()
    {
        var enemy = _scene.SpawnEnemy(helm: true);
        // Kept here because HelmViewer on the enemy becomes null once the helmet falls.
        var helmet = enemy.HelmViewer!;
        var arrow = ShootAt(enemy, "head", 10f);

        _scene.RunFrames(10);

        Assert.Null(enemy.HelmViewer);
        Assert.False(helmet.gameEntity!.hasCarriedByBaseEnemy);
        Assert.True(helmet.gameEntity.hasMonoBehAdvLifetime);
        Assert.False(helmet.rigidbody.isKinematic);
        // The arrow hangs on the helmet and falls with it, and neither the health nor the headshot
        // count has noticed it.
        Assert.True(arrow.monoBehAdv.value.transform.IsChildOf(helmet.transform));
        Assert.Equal(50f, enemy.gameEntity!.health.value);
        Assert.Equal(0, _scene.currentLevel.headShotCount.value);
    }

    [Fact]
    public void A_shield_loses_one_point_in_each_frame_it_is_hit_shows_its_cracks_and_breaks_into_debris()
    {
        var enemy = _scene.SpawnEnemy(shield: true);
        var shield = enemy.ShieldViewer!;
        var entity = shield.gameEntity!;

        var seen = new List<(float health, bool crack1, bool crack2)>();
        for (var frame = 0; frame < 3; frame++)
        {
            // Three arrows in the first frame count as one hit.
            for (var arrows = frame == 0 ? 3 : 1; arrows > 0; arrows--)
                entity.AddDamageOrSum(10f);
            _scene.RunFrames();
            seen.Add((entity.health.value, shield._Stripe[0].activeSelf, shield._Stripe[1].activeSelf));
        }

        // The size of the damage does not matter, only that there was some: 30 in the first frame
        // costs one point, as 10 does in the next. A crack shows at 2 points and another at 1.
        Assert.Equal([(2f, true, false), (1f, true, true), (0f, true, true)], seen);
        // At zero health the shield is still carried for the rest of that frame; it breaks in the
        // next one.
        Assert.Same(shield, enemy.ShieldViewer);

        _scene.RunFrames();

        Assert.Null(enemy.ShieldViewer);
        Assert.False(shield._MR.enabled);
        Assert.Single(Main.LevelModule.Level_vew._in!.sceneObject.GetBehavioursInChildren<Clear_part_shield_system>());
    }

    [Fact]
    public void A_bomb_shot_to_nothing_goes_off_once_and_is_dropped()
    {
        var enemy = _scene.SpawnEnemy(bomb: true);
        var bomb = enemy.BombViewer!.gameEntity!;
        var explosions = 0;
        // Adds one for each frame in which the flag is up, so a flag left standing would count as
        // more than one explosion.
        _scene.afterExecute += () => explosions += bomb.isDoExplode ? 1 : 0;

        bomb.AddDamageOrSum(5f);
        _scene.RunFrames(5);

        Assert.Equal(1, explosions);
        Assert.True(bomb.detonatePlayerExplodeBomb.value);
        Assert.Null(enemy.BombViewer);
        Assert.False(bomb.monoBehAdv.value.sceneObject.activeSelf);
    }

    [Fact]
    public void A_dying_enemy_falls_as_a_ragdoll_in_the_death_material_and_drops_all_its_gear()
    {
        var enemy = _scene.SpawnEnemy(helm: true, bomb: true);
        // Collected before the death, since dropping the gear clears it from the enemy. The sword
        // is there without being asked for in SpawnEnemy.
        var gear = new EnemyGear[] { enemy.HelmViewer!, enemy.BombViewer!, enemy.SwordViewer! };

        enemy.gameEntity!.health.value = 0f;
        _scene.RunFrames(3);

        Assert.True(enemy.gameEntity.isEnemyDeath);
        Assert.All(Parts(enemy), static part => Assert.False(part.isKinematic));
        // Gear is left out because only the body takes the death material. Inactive renderers are
        // included, so a hidden part cannot keep its old look unnoticed.
        Assert.All(enemy.sceneObject.GetBehavioursInChildren<MeshRenderer>(true).Where(static r => r.GetBehaviourInParent<EnemyGear>() is null),
            renderer => Assert.All(renderer.materials, material => Assert.Same(_scene.config.enemiesConfig.enemyDeathMaterial, material)));
        Assert.All(gear, static piece => Assert.False(piece.gameEntity!.hasCarriedByBaseEnemy));
        Assert.All(gear, static piece => Assert.Null(piece.transform.parent));
        // Index 1 is the bomb: dropped by a dying carrier, it must not go off.
        Assert.False(gear[1].gameEntity!.isDoExplode);
        Assert.Equal(1, _scene.currentLevel.killEnemyOnLevel.value);
    }

    [Fact]
    public void An_enemy_back_from_the_pool_has_its_own_look_no_old_gear_a_hidden_full_bar_and_its_first_pose()
    {
        var first = _scene.SpawnEnemy(helm: true);
        // ToArray fixes the pose now. Left as a lazy query, it would be read only at the
        // comparison and would match itself.
        var pose = Parts(first).Select(static p => p.transform.localPosition).ToArray();
        var materials = BodyMaterials(first).ToArray();
        first.gameEntity!.health.value = 0f;
        // The enemy loses its entity when it goes back to the pool. The limit of 600 frames is 20
        // seconds at this frame time.
        _scene.RunUntil(() => first.gameEntity is null, 600);

        var again = _scene.SpawnEnemy();

        Assert.Same(first, again);
        Assert.Null(again.HelmViewer);
        Assert.Equal(pose, Parts(again).Select(static p => p.transform.localPosition));
        Assert.Equal(materials, BodyMaterials(again));
        var bar = Assert.Single(again.sceneObject.GetBehavioursInChildren<EnemyHealthSlider>(true));
        Assert.False(bar.sceneObject.activeSelf);
    }

    /// <summary>
    /// Aims at the part with the given name and starts the arrow 1.5 in front of the enemy, shifted
    /// by the same offset, so it flies straight against the enemy's forward direction. Single
    /// throws if no part or more than one has that name.
    /// </summary>
    private static GameEntity ShootAt(BaseEnemyViewer enemy, string part, float damage, Vector3 offset = default)
    {
        var target = Parts(enemy).Single(p => p.name == part).transform.position + offset;
        return TestArrows.Shoot(target + enemy.transform.forward * 1.5f, target, damage);
    }

    /// <summary>
    /// Takes the first material of each body renderer, read afresh at each enumeration, so a caller
    /// who needs the present state must copy it.
    /// </summary>
    private static IEnumerable<Material> BodyMaterials(BaseEnemyViewer enemy) =>
        enemy.sceneObject.GetBehavioursInChildren<MeshRenderer>(true).Where(static r => r.GetBehaviourInParent<EnemyGear>() is null).Select(static r => r.materials[0]);

    /// <summary>
    /// The rigid bodies of the enemy itself, inactive ones included. Helmet, bomb, shield and sword
    /// may have bodies too and are kept out by their EnemyGear parent.
    /// </summary>
    private static IEnumerable<Rigidbody> Parts(BaseEnemyViewer enemy) =>
        enemy.sceneObject.GetBehavioursInChildren<Rigidbody>(true).Where(static body => body.GetBehaviourInParent<EnemyGear>() is null);
}
