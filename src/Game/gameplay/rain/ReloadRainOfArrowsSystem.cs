using Core.Configs;
using Ecs;
using Engine;
using Main.BattleModule;

namespace Main.RainOfArrowsModule;

/// <summary>
/// Reloads the rain while a level is played; it waits while a hail arrow is on the bow and rests once complete.
/// Until the first frame of a level the maximum is a placeholder, so the button starts disabled.
/// </summary>
public sealed class ReloadRainOfArrowsSystem : IInitializeSystem, IExecuteSystem
{
    private readonly GameContext _game;
    private readonly List<GameEntity> _buffer = [];
    private GameEntity _skill = null!;
    private IGroup<GameEntity> _nockedArrows = null!;

    public ReloadRainOfArrowsSystem(Contexts contexts) => _game = contexts.game;

    public void Initialize()
    {
        _skill = _game.rainOfArrowsSkilEntity ?? throw new InvalidOperationException("The rain-of-arrows skill entity has not been created.");
        _skill.AddRainOfArrowsReload(0f, RootConfig.Instance.playerConfig.rainOfArrowsReloadMod);
        _nockedArrows = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Arrow, GameMatcher.ArrowAtBow, GameMatcher.NowTypeArrow));
    }

    public void Execute()
    {
        if (!_game.currentGameEntity!.isGameStarted || NockedArrows.AnyOfType(_nockedArrows, _buffer, TypeArrow.hailarrow))
            return;
        var reload = _skill.rainOfArrowsReload;
        if (reload.reloadTimer >= reload.maxReloadTime)
            return;
        _skill.ReplaceRainOfArrowsReload(reload.reloadTimer + Time.deltaTime, RainOfArrowsTuning.ReloadTime(_game));
    }
}
