/*
 * Builds the victory screen once under the canvas. OpeningScreen supplies a root that grows and
 * fades in, so everything added below it moves with it. AddResult creates the value labels and
 * hands them to UiLevelResultView, while the two buttons beneath the panel name the input flags
 * their presses create.
 */
using System.Numerics;
using Core.Ui.Screens;
using Core.Ui.ViewElements;
using Engine;
using static Content.UiParts;

namespace Content;

/// <summary>The victory screen: the level's result panel (level, gold, headshot and multi-kill bonuses), the advert that multiplies the gold, and on to the next level.</summary>
public static class VictoryScreenLayout
{
    public const string ScreenName = "VictoryScreen";
    public const string NextButtonName = "NextButton";
    public const string MultiplyButtonName = "MultiplyAdvertButton";

    public static void Build(SceneObject canvas)
    {
        var screen = ScreenLayout.OpeningScreen<UiVictoryScreen>(canvas, ScreenName);
        Backdrop(screen, "Shade", new Color(0.02f, 0.05f, 0.02f, 0.6f));
        AddResult(screen);
        // Shares its height and size with the advert button: centres at 150 and -150 with a width
        // of 260 leave 40 between them.
        Button(screen, NextButtonName, Bilingual("Дальше", "Next level"), new Vector2(150f, -255f), new Vector2(260f, 90f), GoColour,
            "ButtonCompleteGame", fontSize: 28f);
        AddMultiplyAdvert(screen);
    }

    private static void AddResult(SceneObject screen)
    {
        var panel = Panel(screen, "Result", new Vector2(0f, 40f), new Vector2(580f, 380f), PanelColour);
        var view = panel.AddBehaviour<UiLevelResultView>();
        view.levelResultTextField = Text(panel, "Title", Bilingual("Победа!", "Victory"), new Vector2(0f, 135f), new Vector2(540f, 90f), 40f);
        // Row heights count from the panel's centre, not the screen's. The "0" that Row writes
        // stays until something sets the label.
        view.levelcount = Row(panel, "Level", Bilingual("Уровень пройден", "Level cleared"), 45f);
        view.levelMoneyRewardTextField = Row(panel, "Gold", Bilingual("Золото", "Gold"), -25f);
        view.levelHeadshotBonusTextField = Row(panel, "Headshots", Bilingual("В голову", "Headshots"), -95f);
        view.levelMassKillBonusTextField = Row(panel, "MultiKills", Bilingual("Мультиубийства", "Multi-kills"), -160f);
    }

    /// <summary>A line of the panel: its caption on the left, its value (returned) on the right.</summary>
    private static Label Row(SceneObject panel, string name, string caption, float y)
    {
        // The caption spans x from -260 to 40 and the value from 80 to 260, so each keeps 30 to
        // the panel's edge and a long value grows leftwards.
        Text(panel, name + "Caption", caption, new Vector2(-110f, y), new Vector2(300f, 64f), 22f, TextAlignment.Left);
        return Text(panel, name + "Value", "0", new Vector2(170f, y), new Vector2(180f, 64f), 34f, TextAlignment.Right);
    }

    private static void AddMultiplyAdvert(SceneObject screen)
    {
        var button = Button(screen, MultiplyButtonName, "AD \n X2", new Vector2(-150f, -255f), new Vector2(260f, 90f), AdvertColour,
            "ButtonGetXRewardCompleteLevel", fontSize: 28f);
        // The button has its own CanvasGroup because ScreenOpenMotion rewrites the alpha of the
        // screen's group every frame.
        button.AddBehaviour<CanvasGroup>();
        // Finds the label that Button created as the child "Text"; with no label there, the view
        // would be given null.
        button.AddBehaviour<UiAdsRewardLevelCompleteView>().rewardMultiplyTextField = button.GetBehaviourInChildren<Label>()!;
    }
}
