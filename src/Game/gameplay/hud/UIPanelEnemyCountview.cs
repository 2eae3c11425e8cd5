using Core.Ui.Base;
using Core.Ui.ViewElements;
using Engine;

namespace Main.HudModule;

/// <summary>The kill counter of the level: kills out of all the enemies of its waves.</summary>
public sealed class UIPanelEnemyCountview : UIViewElement, IEnemyLevelAllWaweListener, IKillEnemyOnLevelListener
{
    public const string CountFormat = "{0}/{1}";

    public Label _kill_allenemy = null!;
    public int alllevelenemy;

    public void OnEnemyLevelAllWawe(GameEntity entity, int value)
    {
        alllevelenemy = value;
        _kill_allenemy.text = UiText.Format(CountFormat, 0, value);
    }

    public void OnKillEnemyOnLevel(GameEntity entity, int value) => _kill_allenemy.text = UiText.Format(CountFormat, value, alllevelenemy);
}
