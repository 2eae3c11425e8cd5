using Ecs;
using Engine;

namespace Main.EnemiesModule;

/// <summary>
/// Watches the gate: each change of its health is shown on the HUD, and once it is down the defeat follows
/// 2.5 seconds later. A defeat still pending when the level stops running is dropped with that level.
/// </summary>
public sealed class GatesDestroySystem : IInitializeSystem, IExecuteSystem
{
    public const float DefeatDelay = 2.5f;

    private readonly Contexts _contexts;
    private IGroup<GameEntity> _gates = null!;
    private int _lastReportedHealth;
    private bool _defeatPending;
    private float _defeatTime;

    public GatesDestroySystem(Contexts contexts) => _contexts = contexts;

    public void Initialize() => _gates = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Gate, GameMatcher.Health));

    public void Execute()
    {
        if (_contexts.game.currentGameEntity is not { } currentGame)
            return;
        if (!currentGame.isGameStarted)
        {
            _defeatPending = false;
            _defeatTime = 0f;
        }
        else if (_defeatPending)
        {
            if (_defeatTime == 0f)
                _defeatTime = Time.time + DefeatDelay;
            if (Time.time >= _defeatTime)
            {
                _contexts.state.appStateEntity!.transitionDefeat = true;
                _defeatTime = 0f;
                _defeatPending = false;
            }
        }

        foreach (var gate in _gates.GetEntities())
        {
            if (gate.health.value == _lastReportedHealth)
                break;
            _lastReportedHealth = (int)gate.health.value;
            currentGame.AddShowPlayerHealthInUi(_lastReportedHealth);
            if (_lastReportedHealth <= 0)
                _defeatPending = true;
        }
    }
}
