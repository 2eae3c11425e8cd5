namespace Game.Tests.Model;

/// <summary>The unique flags of the camera, enemy-marker, wave and navigation entities, through their context accessors.</summary>
public class GameModelUniqueFlagTests
{
    public sealed record UniqueFlag(
        string Name,
        Func<GameContext, bool> Get,
        Action<GameContext, bool> Set,
        Func<GameContext, GameEntity?> Holder,
        Func<GameEntity, bool> OnEntity,
        Action<GameEntity, bool> SetOnEntity)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<UniqueFlag> Flags => new()
    {
        new UniqueFlag("Camera", c => c.isCamera, (c, v) => c.isCamera = v, c => c.cameraEntity, e => e.isCamera, (e, v) => e.isCamera = v),
        new UniqueFlag("EnemyUiMarkers", c => c.isEnemyUiMarkers, (c, v) => c.isEnemyUiMarkers = v, c => c.enemyUiMarkersEntity, e => e.isEnemyUiMarkers, (e, v) => e.isEnemyUiMarkers = v),
        new UniqueFlag("wawe", c => c.iswawe, (c, v) => c.iswawe = v, c => c.waweEntity, e => e.iswawe, (e, v) => e.iswawe = v),
        new UniqueFlag("NavMesh", c => c.isNavMesh, (c, v) => c.isNavMesh = v, c => c.navMeshEntity, e => e.isNavMesh, (e, v) => e.isNavMesh = v),
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void Setting_true_twice_creates_one_holder_and_false_destroys_it(UniqueFlag flag)
    {
        var game = new Contexts().game;
        Assert.False(flag.Get(game));
        Assert.Null(flag.Holder(game));

        flag.Set(game, true);
        var holder = flag.Holder(game);
        flag.Set(game, true);

        Assert.NotNull(holder);
        Assert.Same(holder, flag.Holder(game));
        Assert.True(flag.OnEntity(holder));
        Assert.Equal(1, game.count);

        flag.Set(game, false);

        Assert.False(flag.Get(game));
        Assert.Null(flag.Holder(game));
        Assert.False(holder.isEnabled);
        Assert.Equal(0, game.count);
    }

    [Theory]
    [MemberData(nameof(Flags))]
    public void Setting_false_without_a_holder_does_nothing(UniqueFlag flag)
    {
        var game = new Contexts().game;
        var bystander = game.CreateEntity();

        flag.Set(game, false);

        Assert.Null(flag.Holder(game));
        Assert.True(bystander.isEnabled);
        Assert.Equal(1, game.count);
    }

    [Theory]
    [MemberData(nameof(Flags))]
    public void A_flag_set_on_an_existing_entity_makes_it_the_holder(UniqueFlag flag)
    {
        var game = new Contexts().game;
        var entity = game.CreateEntity();

        flag.SetOnEntity(entity, true);

        Assert.True(flag.Get(game));
        Assert.Same(entity, flag.Holder(game));

        flag.Set(game, true);
        Assert.Equal(1, game.count);
    }

    [Theory]
    [MemberData(nameof(Flags))]
    public void Two_holders_make_the_holder_lookup_a_usage_error(UniqueFlag flag)
    {
        var game = new Contexts().game;
        flag.SetOnEntity(game.CreateEntity(), true);
        flag.SetOnEntity(game.CreateEntity(), true);

        Assert.ThrowsAny<Ecs.EcsException>(() => flag.Holder(game));
    }
}
