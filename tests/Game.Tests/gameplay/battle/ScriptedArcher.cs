using System.Numerics;
using Core.Configs;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.BattleModule;
using Main.EnemiesModule;

namespace Game.Tests.BattleModule;

/// <summary>
/// One scripted finger playing the whole game: it taps buttons, holds the aim button into first person, and
/// aims by dragging while it draws, so that a full draw meets the chosen body part where it will be.
/// </summary>
public sealed class ScriptedArcher(GameTestWorld game)
{
    /// <summary>Enemies farther than this along the field are left to come closer.</summary>
    public const float Range = 45f;

    /// <summary>Enemies this near stand in the cover of the wall's top, seen from the bow (its arrow clears the top towards a head from 9.5 m): they are left to the gate.</summary>
    public const float CoverRange = 10f;

    /// <summary>Enemies in range worth a skill.</summary>
    private const int GroupSize = 6;

    private const int FrameLimit = 60 * 60 * 6;
    private const float AimTolerance = 0.03f;
    private const float MostBelowThePart = 0.12f;
    private static readonly Vector2 Middle = new(640f, 360f);

    private Vector2 _finger;

    /// <summary>Arms the rain, or else the fire arrow, when one is ready and a group is in range.</summary>
    public bool usesSkills { get; init; }

    /// <summary>How many times it armed a skill.</summary>
    public int skillsArmed { get; private set; }

    private GameEntity weapon => game.contexts.game.weaponEntity!;
    private GameEntity camera => game.contexts.game.cameraEntity!;

    public void Tap(string buttonName)
    {
        game.input.TouchDown(ButtonCentre(buttonName));
        game.RunFrames(1);
        game.input.TouchUp();
        game.RunFrames(1);
    }

    /// <summary>Shoots the nearest enemy's head, arrow after arrow, until the level is over; returns what the level counted.</summary>
    public (int headshots, int multiKills, int kills) PlayUntilTheLevelEnds()
    {
        var level = game.contexts.game.currentGameLevelEntity!;
        int headshots = 0, multiKills = 0, kills = 0;
        for (var frame = 0; frame < FrameLimit && game.contexts.game.currentGameEntity!.isGameStarted; frame++)
        {
            headshots = level.hasHeadShotCount ? level.headShotCount.value : headshots;
            multiKills = level.hasXKillCount ? level.xKillCount.value : multiKills;
            kills = level.hasKillEnemyOnLevel ? level.killEnemyOnLevel.value : kills;
            if (NearestEnemy() is not { } enemy || !IsLoaded())
            {
                game.RunFrames(1);
                continue;
            }
            if (usesSkills && ReadySkill() is not null && EnemiesInRange() >= GroupSize)
                frame += StepBackAndArm();
            frame += ShootAt(Part(enemy, BaseEnemyViewer.HeadPartName));
        }
        return (headshots, multiKills, kills);
    }

    /// <summary>Waits until an enemy is in range and an arrow is on the bow; the enemy, or none when the time runs out.</summary>
    public BaseEnemyViewer? WaitForATarget(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (NearestEnemy() is { } enemy && IsLoaded())
                return enemy;
            game.RunFrames(1);
        }
        return null;
    }

    /// <summary>
    /// Puts the finger down (on the aim button when the view is not yet in first person), puts the crosshair while
    /// drawing on where the part will be when the arrow gets there, lets go at a full draw. The part may be an
    /// enemy's, led as it walks, or anything standing in the level; the bow itself allows for the drop.
    /// </summary>
    public int ShootAt(Transform part)
    {
        var frames = 0;
        PutTheFingerDown();
        for (; frames < 400; frames++)
        {
            game.RunFrames(1);
            if (!IsStillThere(part) && NextOfItsKind(part) is { } next)
                part = next;
            if (!weapon.hasArrow || !IsStillThere(part))
                break;
            var (yawError, pitchError) = CrosshairOff(CrosshairPointFor(part));
            if (weapon.isWeaponStateActivate && weapon.isWeaponCharged && MathF.Abs(yawError) < AimTolerance && MathF.Abs(pitchError) < AimTolerance)
                break;
            Drag(yawError, pitchError);
        }
        return LetGo(frames);
    }

    /// <summary>
    /// Where to put the crosshair, on the target as it stands now, so that a full draw's arrow, which flies through
    /// that point, meets the part where it will be by then: for an enemy walking up, a little below the part, since
    /// the arrow comes down onto it.
    /// </summary>
    private Vector3 CrosshairPointFor(Transform part)
    {
        var velocity = VelocityOf(part);
        if (velocity == Vector3.Zero)
            return part.position;
        var eye = ViewCamera.transform.position;
        var player = RootConfig.Instance.playerConfig;
        var launch = new ArrowLaunch(weapon.bow.value, weapon.arrow.value, player.maxShootPower);
        var led = part.position;
        for (var i = 0; i < 4; i++)
            led = part.position + velocity * (Vector3.Distance(led, eye) / player.maxShootPower.Z);
        // On the line of sight through the led part, as far out as the part is now.
        var point = eye + (led - eye) * (Across(part.position - eye).Length() / Across(led - eye).Length());
        for (var i = 0; i < 4; i++)
        {
            var turn = BallisticAim.TurnThrough(launch, point);
            var start = launch.Start(turn);
            var flight = launch.Velocity(turn);
            var time = Across(led - start).Length() / Across(flight).Length();
            point.Y -= Physics.FreeFlight(start, flight, time).Y - led.Y;
        }
        // Not so far below that the crosshair slips through the gap under the head as the body sways: an arrow a
        // little high still meets the part.
        point.Y = MathF.Max(point.Y, part.position.Y - MostBelowThePart);
        // Past the edge of the body the crosshair would lie on the ground behind, and the arrow fly there.
        return OnTheSameBody(part, eye, point) ? point : part.position;
    }

    private static bool OnTheSameBody(Transform part, Vector3 eye, Vector3 point) =>
        Physics.Raycast(eye, point - eye, out var hit, CrosshairSight.Reach, Physics.AllLayers, QueryTriggerInteraction.Ignore)
        && hit.collider.GetBehaviourInParent<BaseEnemyViewer>() is { } enemy && enemy == part.sceneObject.GetBehaviourInParent<BaseEnemyViewer>();

    private static Vector2 Across(Vector3 v) => new(v.X, v.Z);

    /// <summary>Degrees, yaw and pitch, to turn the view so that the crosshair in its middle lies on the point.</summary>
    public (float yaw, float pitch) CrosshairOff(Vector3 point)
    {
        var view = ViewCamera.transform;
        var direction = Vector3.Normalize(point - view.position);
        var forward = view.forward;
        return (Yaw(direction) - Yaw(forward), Pitch(direction) - Pitch(forward));
    }

    private Camera ViewCamera => camera.cameraView.Value.camera;

    /// <summary>
    /// The skill buttons are pressed in the third-person view (the only one that shows the rain's button), so with
    /// a skill ready and a group in range it lets the bow rest until the view returns, then arms the skill; the
    /// frames that took.
    /// </summary>
    private int StepBackAndArm()
    {
        var frames = 0;
        for (; frames < 60 * 6 && !camera.isCameraThirdPersonState; frames++)
            game.RunFrames(1);
        // The state's event shows the rain's button at the end of the frame.
        game.RunFrames(1);
        if (!camera.isCameraThirdPersonState || !weapon.hasArrow || weapon.arrow.value.gameEntity?.nowTypeArrow.arrowtype != Main.BattleModule.TypeArrow.simple
            || ReadySkill() is not { } skill)
            return frames;
        Tap(skill);
        skillsArmed++;
        return frames + 3;
    }

    /// <summary>The button of the rain, or else of the fire arrow, when it is shown and usable.</summary>
    private string? ReadySkill()
    {
        foreach (var name in new[] { Content.SkillControls.RainOfArrowsButtonName, Content.SkillControls.FireArrowButtonName })
        {
            var button = game.world.FindBehaviours<Button>(includeInactive: true).FirstOrDefault(b => b.name == name);
            if (button is { interactable: true })
                return name;
        }
        return null;
    }

    private int EnemiesInRange()
    {
        var count = 0;
        foreach (var enemy in game.contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BaseEnemy, GameMatcher.Health)).GetEntities())
        {
            if (!enemy.isEnemyDeath && enemy.health.value > 0f && enemy.baseEnemy.viewer.transform.position.Z < Range)
                count++;
        }
        return count;
    }

    public static Transform Part(BaseEnemyViewer enemy, string name) =>
        enemy.sceneObject.GetBehavioursInChildren<HitRegisterHandler>().First(part => part.name == name).transform;

    public bool IsLoaded() => weapon.hasArrow && !weapon.isWeaponReloading;

    // An enemy's part whose enemy is gone: the same part of the nearest enemy left, keeping the drawn arrow for it.
    private Transform? NextOfItsKind(Transform part) =>
        part.sceneObject.GetBehaviourInParent<BaseEnemyViewer>() is not null && NearestEnemy() is { } next ? Part(next, part.sceneObject.name) : null;

    // A living enemy's part, or anything else still in the level.
    private static bool IsStillThere(Transform part) =>
        part.sceneObject.GetBehaviourInParent<BaseEnemyViewer>() is { } enemy
            ? enemy.gameEntity is { isEnemyDeath: false }
            : part.sceneObject.activeInHierarchy;

    // On the aim button while the view is not yet in first person, anywhere once it is.
    private void PutTheFingerDown()
    {
        _finger = camera.isCameraFirstPersonState ? Middle : ButtonCentre(Content.GameScreenLayout.AimButtonName);
        game.input.TouchDown(_finger);
    }

    /// <summary>Lifts the finger, which looses the arrow; the frames the shot took, the lift's included.</summary>
    private int LetGo(int frames)
    {
        game.input.TouchUp();
        game.RunFrames(1);
        return frames + 1;
    }

    private static Vector3 VelocityOf(Transform part) =>
        part.sceneObject.GetBehaviourInParent<BaseEnemyViewer>()?.GetVelocity() ?? Vector3.Zero;

    private void Drag(float yawDegrees, float pitchDegrees)
    {
        var settings = RootConfig.Instance.gameSettings;
        var pixels = new Vector2(
            yawDegrees / (settings.ThirdPersonCameraInverseAxis.x * settings.ThirdPersonCameraSensitivity.X),
            -pitchDegrees / (settings.ThirdPersonCameraInverseAxis.y * settings.ThirdPersonCameraSensitivity.Y));
        _finger += pixels;
        game.input.TouchMove(_finger);
    }

    private BaseEnemyViewer? NearestEnemy()
    {
        BaseEnemyViewer? nearest = null;
        foreach (var enemy in game.contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BaseEnemy, GameMatcher.Health)).GetEntities())
        {
            if (enemy.isEnemyDeath || enemy.health.value <= 0f || enemy.hasMonoBehAdvLifetime)
                continue;
            var viewer = enemy.baseEnemy.viewer;
            var z = viewer.transform.position.Z;
            if (z > CoverRange && z < Range && (nearest is null || z < nearest.transform.position.Z))
                nearest = viewer;
        }
        return nearest;
    }

    /// <summary>The middle of a control (a button, or the rain's button that has none of the input kind); it must be on the screen.</summary>
    public Vector2 ButtonCentre(string name) =>
        ScreenPoint.Of(game.world.FindBehaviours<UiRect>(includeInactive: true).First(r => r.name == name).sceneObject);

    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;

    private static float Pitch(Vector3 direction) => MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * Mathf.Rad2Deg;
}
