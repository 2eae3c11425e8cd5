/*
 * Checks that the test gate and test spawn point register entities tied to their scene objects'
 * own transforms, with no frame run in between.
 */
using Engine;
using Game.Tests.CoreModule.Support;
using Main.EnemiesModule.ForTests;

namespace Game.Tests.PrototypesModule;

[Collection(SharedContextsCollection.Name)]
public sealed class StandInLevelPartTests
{
    [Fact]
    public void A_test_gate_and_test_spawn_points_make_the_entities_that_a_level_would()
    {
        using var game = new GameTestWorld();
        var gate = new SceneObject("Gate", game.world);
        gate.AddBehaviour<TestGate>();
        var spawnObject = new SceneObject("Spawn", game.world);
        // The number must be set while the object is inactive, because the entity is made on
        // activation and would otherwise miss the 2.
        spawnObject.SetActive(false);
        spawnObject.AddBehaviour<TestSpawnPoint>().spawnId = 2;
        spawnObject.SetActive(true);

        var entities = game.contexts.game.GetEntities();
        var gateEntity = Assert.Single(entities, e => e.isGate);
        var spawnEntity = Assert.Single(entities, e => e.isSpawnpoint);
        Assert.Same(gate.transform, gateEntity.transform.value);
        Assert.Same(spawnObject.transform, spawnEntity.transform.value);
        Assert.Equal(2, spawnEntity.spawnpointnumber.value);
    }
}
