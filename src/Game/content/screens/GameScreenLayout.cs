/*
 * Builds the battle screen once as a tree of objects under the canvas; nothing here runs per
 * frame. Build makes the root and passes it to one helper per group. Each helper creates its
 * elements, adds the behaviours that drive them and hands those behaviours the labels, bars and
 * images they work on. Groups at a border are placed through ScreenLayout.Anchored, which follows
 * the window's size, while the aim stays at the root's centre. The one link between groups is the
 * fire button, which passes from AddSkillButtons to AddCameraSwitch.
 */
using System.Numerics;
using Core.Ui.Base;
using Core.Ui.Screens;
using Core.Ui.ViewElements;
using Engine;
using Main.BattleModule;
using Main.HudModule;
using static Content.UiParts;

namespace Content;

/// <summary>
/// The battle screen: the hit flash and the off-screen enemy markers over the whole screen, the crosshair in
/// the middle, the gate's health at the top left, the kill counter and the level's progress at the top, the
/// fire-arrow and rain-of-arrows buttons with their reload bars at the bottom left, and the control that takes
/// the view into first person at the bottom right. Both skill buttons are for the third-person view only.
/// </summary>
public static class GameScreenLayout
{
    public const string ScreenName = "GameScreen";
    public const string AimButtonName = "AimButton";
    public const string MarkersName = "EnemyMarkers";

    public static void Build(SceneObject canvas)
    {
        var screen = ScreenLayout.Screen<UiGameScreen>(canvas, ScreenName);
        AddHitFlash(screen);
        AddMarkers(screen);
        AddAim(screen);
        AddGateHealth(screen);
        AddKillCounter(screen);
        // Built before the camera switch, which needs the finished button as an argument.
        var fire = AddSkillButtons(screen);
        AddCameraSwitch(screen, fire);
    }

    /// <summary>The fire-arrow and rain-of-arrows buttons; the fire arrow's, which the camera switch hides in first person.</summary>
    private static SceneObject AddSkillButtons(SceneObject screen)
    {
        // The zero position is only a start value: the ScreenEdgeAnchor added by Anchored rewrites
        // localPosition on every LateUpdate, so a button is moved by changing its offset. On a
        // 1280x720 canvas, anchor (0, 0) with offset (100, 80) gives (-540, -280) from the centre.
        var fire = SkillControls.AddFireArrowButton(screen, Vector2.Zero).sceneObject;
        ScreenLayout.Anchored(fire, new Vector2(0f, 0f), new Vector2(100f, 80f));
        // Centres 160 apart with buttons 150 wide leave a gap of 10 between the two.
        var rain = SkillControls.AddRainOfArrowsButton(screen, Vector2.Zero).sceneObject;
        ScreenLayout.Anchored(rain, new Vector2(0f, 0f), new Vector2(260f, 80f));
        return fire;
    }

    private static void AddHitFlash(SceneObject screen)
    {
        // Starts fully transparent. HitFlash later changes only the alpha, so the red chosen here
        // is the flash's colour.
        var flash = Backdrop(screen, "HitFlash", Color.Red.WithAlpha(0f)).sceneObject;
        // The shared controller supplies just the LoseHit trigger; the fade itself comes from
        // HitFlash. The Animator goes on before HitFlash, whose Awake looks it up on this object.
        flash.AddBehaviour<Animator>().controller = LoseHitShake.Controller();
        flash.AddBehaviour<HitFlash>();
        flash.AddBehaviour<UiPlayerGetHitView>();
    }

    private static void AddMarkers(SceneObject screen)
    {
        // The size of one unit is a start value; with fillsCanvas set, the anchor resizes the
        // rectangle to the canvas on each LateUpdate.
        var markers = Element(screen, MarkersName, Vector2.Zero, Vector2.One);
        markers.AddBehaviour<ScreenEdgeAnchor>().fillsCanvas = true;
        markers.AddBehaviour<UiEnemiesMarkersView>();
    }

    private static void AddGateHealth(SceneObject screen)
    {
        var gate = ScreenLayout.Anchored(Element(screen, "GateHealth", Vector2.Zero, new Vector2(200f, 64f)),
            new Vector2(0f, 1f), new Vector2(120f, -48f));
        // The shake needs an object of its own inside the anchored one. LoseHitShake and
        // ScreenEdgeAnchor both write localPosition, so on a single object the anchor's LateUpdate
        // would undo the shake made in Update.
        var shake = Element(gate, "Shake", Vector2.Zero, new Vector2(200f, 64f));
        shake.AddBehaviour<Animator>().controller = LoseHitShake.Controller();
        var motion = shake.AddBehaviour<LoseHitShake>();
        Panel(shake, "Back", Vector2.Zero, new Vector2(200f, 64f), PanelColour);
        Text(shake, "Caption", Bilingual("Ворота", "Gate"), new Vector2(-45f, 0f), new Vector2(100f, 56f), 20f);
        var value = Text(shake, "Value", "0", new Vector2(50f, 0f), new Vector2(90f, 56f), 36f);
        // One label serves two behaviours: LoseHitShake colours it and UiPlayerHealthView gets it
        // as its text. The resting colour must be given, because LoseHitShake writes the colour
        // every frame and would otherwise settle on its default white.
        motion.tinted = value;
        motion.restingColour = TextColour;
        gate.AddBehaviour<UiPlayerHealthView>().text = value;
    }

    private static void AddKillCounter(SceneObject screen)
    {
        var counter = ScreenLayout.Anchored(Panel(screen, "KillCounter", Vector2.Zero, new Vector2(240f, 84f), PanelColour),
            new Vector2(0.5f, 1f), new Vector2(0f, -52f));
        Text(counter, "Caption", Bilingual("Враги", "Enemies"), new Vector2(-62f, 6f), new Vector2(110f, 60f), 18f);
        var view = counter.AddBehaviour<UIPanelEnemyCountview>();
        view._kill_allenemy = Text(counter, "Count", "0/0", new Vector2(52f, 6f), new Vector2(120f, 50f), 32f);
        var progress = counter.AddBehaviour<UiLevelProgressView>();
        progress.slider = Bar(counter, "Progress", new Vector2(0f, -30f), new Vector2(210f, 10f), new Color(0.85f, 0.7f, 0.2f));
    }

    private static void AddCameraSwitch(SceneObject screen, SceneObject fireButton)
    {
        // The control's own image is the area that catches the press; its first child is what the player sees.
        var control = ScreenLayout.Anchored(Element(screen, AimButtonName, Vector2.Zero, new Vector2(240f, 96f)),
            new Vector2(1f, 0f), new Vector2(-150f, 80f));
        // The face must stay the first child. Panel turns its raycastTarget off, so a press on it
        // goes to the control's own image.
        var face = Panel(control, "Face", Vector2.Zero, new Vector2(240f, 96f), new Color(0.55f, 0.3f, 0.15f, 0.92f));
        Text(face, "Text", Bilingual("Целиться", "Hold to aim"), Vector2.Zero, new Vector2(240f, 96f), 28f);
        control.AddBehaviour<Image>().color = Color.Clear;
        var press = control.AddBehaviour<UiButton>();
        press.componentName = "ButtonCameraRequestFirstPersonState";
        // Reacts as the finger goes down, unlike UiParts.Button, whose default is the release; the
        // caption asks the player to hold.
        press.reactOn = UiButton.ActionType.PointerDown;
        press.passesTouchToBattle = true;
        control.AddBehaviour<UiCameraSwitchStateView>().Button_Fire = fireButton;
    }

    private static void AddAim(SceneObject screen)
    {
        // Needs no anchor: the screen's root sits at the canvas's centre, so position zero is the
        // middle of the window at any size.
        var aim = Element(screen, "Aim", Vector2.Zero, new Vector2(64f, 64f));
        var view = aim.AddBehaviour<AimView>();

        var cross = Element(aim, "CrossAim", Vector2.Zero, new Vector2(64f, 64f));
        Mark(cross, "Horizontal", new Vector2(36f, 3f));
        Mark(cross, "Vertical", new Vector2(3f, 36f));
        // The cross and the captured ring start hidden and the look dot starts shown, so the dot
        // alone is visible until one of them is switched.
        cross.SetActive(false);

        var look = Element(aim, "LookAim", Vector2.Zero, new Vector2(10f, 10f));
        var dot = look.AddBehaviour<Image>();
        dot.sprite = new Sprite("LookAim", SpriteShape.Circle);
        dot.color = new Color(1f, 1f, 1f, 0.6f);
        dot.raycastTarget = false;

        var captured = Element(aim, "Captured", Vector2.Zero, new Vector2(20f, 20f));
        var ring = captured.AddBehaviour<Image>();
        ring.sprite = new Sprite("Captured", SpriteShape.Circle);
        ring.raycastTarget = false;
        captured.SetActive(false);

        view.crossAim = cross;
        view.lookAim = look;
        // The view receives the ring's Image here, but the whole objects for the cross and the
        // dot.
        view.aimImage = ring;
    }

    /// <summary>
    /// Draws one bar of the cross as a plain rectangle without a sprite; 36x3 and 3x36 on the same
    /// centre make a plus.
    /// </summary>
    private static void Mark(SceneObject parent, string name, Vector2 size)
    {
        var image = Element(parent, name, Vector2.Zero, size).AddBehaviour<Image>();
        image.color = new Color(1f, 1f, 1f, 0.85f);
        image.raycastTarget = false;
    }
}
