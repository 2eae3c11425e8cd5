using System.Numerics;
using Core.Configs;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.EnemiesModule;

namespace Game.Tests.BattleModule;

/// <summary>
/// A newcomer playing with a mouse and nothing but plain arrows. It picks the nearest living enemy whose head it
/// can see on the screen, however far; reacts; presses (on the aim button in third person, anywhere off the
/// buttons in first person); drags the crosshair onto the head, off by its hand's error; holds the draw for its
/// hand's time and lets go. It neither leads a walking enemy nor allows for the drop, uses no skill and buys nothing.
/// </summary>
public sealed class MouseArcher(GameTestWorld game, HumanHand hand)
{
    private const int FrameLimit = 60 * 60 * 6;
    // Of what is left to go, the share a hand drags the crosshair in one frame.
    private const float DragShare = 0.5f;
    private static readonly Vector2 OffTheButtons = new(640f, 360f);

    private readonly ScriptedArcher _fingers = new(game);
    private Vector2 _finger;

    /// <summary>Arrows let go.</summary>
    public int shots { get; private set; }

    private GameEntity weapon => game.contexts.game.weaponEntity!;
    private GameEntity camera => game.contexts.game.cameraEntity!;
    private Camera view => camera.cameraView.Value.camera;
    private readonly SceneObject _aimButton = game.world.FindBehaviours<UiRect>(includeInactive: true).First(r => r.name == Content.GameScreenLayout.AimButtonName).sceneObject;

    public void Tap(string buttonName) => _fingers.Tap(buttonName);

    /// <summary>Shoots arrow after arrow until the level is over; the kills it counted.</summary>
    public int PlayUntilTheLevelEnds()
    {
        var level = game.contexts.game.currentGameLevelEntity!;
        for (var frame = 0; frame < FrameLimit && game.contexts.game.currentGameEntity!.isGameStarted; frame++)
        {
            if (_fingers.IsLoaded() && NearestSeenHead() is { } head)
                frame += Shoot(head);
            else
                game.RunFrames(1);
        }
        return level.hasKillEnemyOnLevel ? level.killEnemyOnLevel.value : 0;
    }

    /// <summary>One shot at the head, from seeing it to letting go; the frames it took.</summary>
    private int Shoot(Transform head)
    {
        var frames = 0;
        for (var waited = 0f; waited < hand.reaction; waited += game.world.time.deltaTime, frames++)
            game.RunFrames(1);
        if (!IsAlive(head))
            return frames;

        var draw = hand.NextDraw();
        var (offYaw, offPitch) = hand.NextAimError();
        // While the view swings back to third person there is neither the first-person view nor the aim button.
        for (; !camera.isCameraFirstPersonState && !_aimButton.activeInHierarchy; frames++)
        {
            if (!game.contexts.game.currentGameEntity!.isGameStarted)
                return frames;
            game.RunFrames(1);
        }
        _finger = camera.isCameraFirstPersonState ? OffTheButtons : _fingers.ButtonCentre(Content.GameScreenLayout.AimButtonName);
        game.input.TouchDown(_finger);
        var drawnFor = 0f;
        for (var held = 0; held < 600; held++, frames++)
        {
            game.RunFrames(1);
            if (!IsAlive(head) && NearestSeenHead() is { } next)
                head = next;
            if (!weapon.hasArrow)
                break;
            // The draw begins once the view is in first person; in third person the press only brings it there.
            if (weapon.isWeaponStateActivate)
                drawnFor += game.world.time.deltaTime;
            if (drawnFor >= draw)
                break;
            var (yaw, pitch) = _fingers.CrosshairOff(head.position);
            DragBy(DragShare * (yaw + offYaw), DragShare * (pitch + offPitch));
        }
        if (weapon.hasArrow && weapon.isWeaponStateActivate)
            shots++;
        game.input.TouchUp();
        game.RunFrames(1);
        return frames + 1;
    }

    /// <summary>The head of the nearest living enemy that shows on the screen, nothing in front of it.</summary>
    private Transform? NearestSeenHead()
    {
        Transform? nearest = null;
        var eye = view.transform.position;
        foreach (var enemy in game.contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BaseEnemy, GameMatcher.Health)).GetEntities())
        {
            if (enemy.isEnemyDeath || enemy.health.value <= 0f || enemy.hasMonoBehAdvLifetime)
                continue;
            var viewer = enemy.baseEnemy.viewer;
            var head = ScriptedArcher.Part(viewer, BaseEnemyViewer.HeadPartName);
            if (Seen(viewer, head.position) && (nearest is null || Vector3.Distance(eye, head.position) < Vector3.Distance(eye, nearest.position)))
                nearest = head;
        }
        return nearest;
    }

    private bool Seen(BaseEnemyViewer enemy, Vector3 head)
    {
        var onScreen = view.WorldToViewportPoint(head);
        if (onScreen.Z <= 0f || onScreen.X is < 0f or > 1f || onScreen.Y is < 0f or > 1f)
            return false;
        var eye = view.transform.position;
        return Physics.Raycast(eye, head - eye, out var hit, Vector3.Distance(eye, head) + 1f, Physics.AllLayers, QueryTriggerInteraction.Ignore)
            && hit.collider.GetBehaviourInParent<BaseEnemyViewer>() == enemy;
    }

    private static bool IsAlive(Transform head) => head.sceneObject.GetBehaviourInParent<BaseEnemyViewer>()?.gameEntity is { isEnemyDeath: false };

    private void DragBy(float yawDegrees, float pitchDegrees)
    {
        var settings = RootConfig.Instance.gameSettings;
        _finger += new Vector2(
            yawDegrees / (settings.ThirdPersonCameraInverseAxis.x * settings.ThirdPersonCameraSensitivity.X),
            -pitchDegrees / (settings.ThirdPersonCameraInverseAxis.y * settings.ThirdPersonCameraSensitivity.Y));
        game.input.TouchMove(_finger);
    }
}
