using Core.Configs;
using Core.SystemsGroup.Input;
using Ecs;
using Game.Tests.BattleModule;
using Main.MetaModule;
using Main.RainOfArrowsModule;

namespace Game.Tests.MetaModule;

/// <summary>
/// The battle scene with a running level, the fire-arrow and rain skills at level 1, the fire button's listener,
/// and the rain group and fire reload after the battle group, as the game loop runs them.
/// </summary>
public sealed class SkillsTestScene : IDisposable
{
    public SkillsTestScene(float frameTime = 1f / 60f, Action<RootConfig>? tune = null, bool started = true)
    {
        battle = new BattleTestScene(frameTime, tune, contexts =>
        {
            var game = contexts.game;
            game.isStaticCurrentGame = true;
            game.currentGameEntity!.isGameStarted = started;
            game.upgradeFireArrowSkil = true;
            game.fireArrowSkilEntity!.AddSpellLevel(1);
            game.fireArrowSkilEntity.AddReloadSpell(0f, 1f);
            game.fireArrowSkilEntity.AddSpellReady(false);
            game.upgradeRainOfArrowsSkil = true;
            game.rainOfArrowsSkilEntity!.AddSpellLevel(1);
            return new Systems()
                .Add(new MakeFireArrowButtonListenerSystem(contexts))
                .Add(new RainOfArrowsGroupSystems(contexts))
                .Add(new SpellReloadSystem(contexts));
        });
    }

    public BattleTestScene battle { get; }

    public GameEntity fire => battle.contexts.game.fireArrowSkilEntity!;

    public GameEntity rain => battle.contexts.game.rainOfArrowsSkilEntity!;

    public GameEntity? nocked => battle.weapon.hasArrow ? battle.weapon.arrow.value.gameEntity : null;

    /// <summary>As the reload leaves it once complete.</summary>
    public void MakeFireArrowReady()
    {
        fire.ReplaceReloadSpell(5f, 5f);
        fire.ReplaceSpellReady(true);
    }

    public void PressFireButton() => battle.contexts.input.CreateEntity().isButtonFireArrow = true;

    public void ArmRain() => battle.contexts.game.CreateEntity().isSetupRainOfArrowsArrowRequest = true;

    /// <summary>Fails the test if anything was logged as an error, which is how a callback's exception shows.</summary>
    public void Dispose()
    {
        var errors = battle.errors.Select(e => e.text).ToList();
        battle.Dispose();
        Assert.Empty(errors);
    }
}
