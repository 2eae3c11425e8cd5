using Content;
using Core;
using Core.Configs;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Main.BattleModule;

namespace Game.Tests.CoreModule.Faults;

/// <summary>
/// A system of the running game throws, once or every frame: the rest of each frame and its cleanup still run,
/// a win is paid and saved, and the fault is reported once.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class FaultyFrameTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_system_that_throws_leaves_the_rest_of_the_frame_running_and_a_win_is_still_paid_and_saved(bool everyFrame)
    {
        _game.world.developerKeys = true;
        GameStartScene.Build(_game.world);
        var fault = new ThrowingSystem(everyFrame);
        var gameCore = _game.world.FindBehaviours<GameCore>().Single();
        var loop = gameCore.systems.children.OfType<GameLoopGroupSystems>().Single();
        loop.children.OfType<BattleGroupSystems>().Single().Add(fault);
        var archer = new ScriptedArcher(_game);
        _game.RunFrames(3);
        archer.Tap(MainMenuLayout.StartButtonName);

        fault.armed = true;
        _game.input.TapKey(KeyCode.Alpha2);
        _game.RunFrames(1);
        var request = _game.contexts.game.CreateEntity();
        request.isClearAllPoolObjects = true;
        _game.RunFrames(3);

        // Armed, it throws in the execute and the cleanup pass of each of the four frames.
        Assert.Equal(everyFrame ? 8 : 1, fault.throws);
        Assert.False(request.isClearAllPoolObjects);
        var player = _game.contexts.game.currentPlayerDataEntity!;
        var gold = RootConfig.Instance.levelsConfig.Gold_for_level;
        Assert.Equal((1, gold), (player.playerGameLevel.value, player.playerMoney.value));
        var saved = _game.world.preferences!.GetString(RootConfig.Instance.gameSettings.playerDataKey);
        Assert.Contains($"\"{typeof(Core.Components.PlayerMoneyComponent).FullName}\":{gold}", saved);
        Assert.Contains("staged fault", Assert.Single(_game.errors).text);
    }
}
