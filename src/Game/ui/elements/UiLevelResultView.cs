using Core.Configs;
using Core.Ui.Base;
using Engine;

namespace Core.Ui.ViewElements;

/// <summary>The result panel of a won level: its number, its gold and the gold of its headshots and multi-kills.</summary>
public sealed class UiLevelResultView : UIViewElement, ILevelIndexListener, IMoneyRewardListener, IHeadShotCountListener, IXKillCountListener
{
    public const string LevelFormat = "{0}";
    public const string BonusFormat = "+{0}";

    /// <summary>The panel's title, as the scene sets it.</summary>
    public Label levelResultTextField = null!;
    public Label levelMoneyRewardTextField = null!;
    public Label levelHeadshotBonusTextField = null!;
    public Label levelMassKillBonusTextField = null!;
    public Label levelcount = null!;

    public void OnLevelIndex(GameEntity entity, int value) => levelcount.text = UiText.Format(LevelFormat, value);

    public void OnMoneyReward(GameEntity entity, int value) => levelMoneyRewardTextField.text = UiText.Format(BonusFormat, value);

    public void OnHeadShotCount(GameEntity entity, int value) =>
        levelHeadshotBonusTextField.text = UiText.Format(BonusFormat, value * RootConfig.Instance.levelsConfig.Gold_for_headshot);

    public void OnXKillCount(GameEntity entity, int value) =>
        levelMassKillBonusTextField.text = UiText.Format(BonusFormat, value * RootConfig.Instance.levelsConfig.Gold_for_masskillenemy);
}
