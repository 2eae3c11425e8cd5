using System.Numerics;
using Content;
using Core.Configs;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.EnemiesModule;

namespace Game.Tests.BattleModule;

/// <summary>
/// The whole game from its start scene, played with one scripted finger: start the level, hold the aim button
/// into first person, draw, aim at an enemy's head by dragging, let go; again until every wave is beaten.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class MainRoadPlayThroughTests
{
    private const int FrameLimit = 60 * 60 * 6;

    [Fact]
    public void A_level_is_won_by_shooting_its_enemies_and_the_player_is_paid_and_sent_on_to_the_next_level()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        var player = new Archer(game);
        game.RunFrames(3);
        var playerData = game.contexts.game.currentPlayerDataEntity!;
        Assert.Equal((0, 0), (playerData.playerGameLevel.value, playerData.playerMoney.value));

        player.Tap(BattleHud.StartButtonName);
        Assert.True(game.contexts.game.currentGameEntity!.isGameStarted);

        var (headshots, multiKills, kills) = player.PlayUntilTheLevelEnds();

        var levels = RootConfig.Instance.levelsConfig;
        Assert.False(game.contexts.game.currentGameEntity!.isGameStarted);
        Assert.Equal(12, kills);
        Assert.True(headshots > 0, "no arrow found a head");
        Assert.Equal(1, playerData.playerGameLevel.value);
        Assert.Equal(levels.Gold_for_level + headshots * levels.Gold_for_headshot + multiKills * levels.Gold_for_masskillenemy,
            playerData.playerMoney.value);

        player.Tap(BattleHud.NextButtonName);
        game.RunFrames(3);

        var saved = game.world.preferences!.GetString(RootConfig.Instance.gameSettings.playerDataKey);
        Assert.Contains($"\"{typeof(Core.Components.PlayerGameLevelComponent).FullName}\":1", saved);
        Assert.Same(levels.levels![1], LevelTemplateOfTheScene(game));
        Assert.Empty(game.errors);
    }

    private static object LevelTemplateOfTheScene(GameTestWorld game)
    {
        var view = game.contexts.game.GetGroup(GameMatcher.LevelObjview).GetSingleEntity()!.levelObjview.value;
        return RootConfig.Instance.levelsConfig.levels!.First(template => template.name == view.name);
    }

    /// <summary>The scripted player: taps buttons, aims by dragging, and keeps count of what the level says.</summary>
    private sealed class Archer(GameTestWorld game)
    {
        private static readonly Vector2 Middle = new(640f, 360f);
        private Vector2 _finger;

        private GameEntity weapon => game.contexts.game.weaponEntity!;
        private GameEntity camera => game.contexts.game.cameraEntity!;

        public void Tap(string buttonName)
        {
            game.input.TouchDown(ButtonCentre(buttonName));
            game.RunFrames(1);
            game.input.TouchUp();
            game.RunFrames(1);
        }

        public (int headshots, int multiKills, int kills) PlayUntilTheLevelEnds()
        {
            var level = game.contexts.game.currentGameLevelEntity!;
            int headshots = 0, multiKills = 0, kills = 0;
            for (var frame = 0; frame < FrameLimit && game.contexts.game.currentGameEntity!.isGameStarted; frame++)
            {
                headshots = level.hasHeadShotCount ? level.headShotCount.value : headshots;
                multiKills = level.hasXKillCount ? level.xKillCount.value : multiKills;
                kills = level.hasKillEnemyOnLevel ? level.killEnemyOnLevel.value : kills;
                if (NearestEnemyHead() is { } head && weapon.hasArrow && !weapon.isWeaponReloading)
                    frame += ShootAt(head);
                else
                    game.RunFrames(1);
            }
            return (headshots, multiKills, kills);
        }

        /// <summary>Puts the finger down (on the aim button when the view is not yet in first person), aims while drawing, lets go.</summary>
        private int ShootAt(Transform head)
        {
            var frames = 0;
            _finger = camera.isCameraFirstPersonState ? Middle : ButtonCentre(BattleHud.AimButtonName);
            game.input.TouchDown(_finger);
            for (; frames < 400; frames++)
            {
                game.RunFrames(1);
                if (!weapon.hasArrow || head.sceneObject.GetBehaviourInParent<BaseEnemyViewer>()?.gameEntity is not { isEnemyDeath: false })
                    break;
                var (yawError, pitchError) = AimError(head);
                if (weapon.isWeaponStateActivate && weapon.isWeaponCharged && MathF.Abs(yawError) < 0.03f && MathF.Abs(pitchError) < 0.03f)
                    break;
                Drag(yawError, pitchError);
            }
            game.input.TouchUp();
            game.RunFrames(1);
            return frames + 1;
        }

        /// <summary>Degrees to turn the nocked arrow so that a full draw meets the head where it will be.</summary>
        private (float yaw, float pitch) AimError(Transform head)
        {
            var arrow = weapon.arrow.value.transform;
            var start = arrow.position;
            var enemyVelocity = head.sceneObject.GetBehaviourInParent<BaseEnemyViewer>()!.GetVelocity();
            var gravity = Physics.gravity.Length();
            var fullDraw = RootConfig.Instance.playerConfig.maxShootPower.Z;
            var direction = Vector3.Normalize(head.position - start);
            var flight = 0f;
            for (var i = 0; i < 8; i++)
            {
                // Straight at the speed of the draw, minus what gravity takes away over the flight.
                var speed = fullDraw * direction.Z;
                var aimPoint = head.position + enemyVelocity * flight + new Vector3(0f, gravity * flight * flight / 2f, 0f);
                flight = Vector3.Distance(aimPoint, start) / speed;
                direction = Vector3.Normalize(aimPoint - start);
            }
            var forward = arrow.forward;
            return (Yaw(direction) - Yaw(forward), Pitch(direction) - Pitch(forward));
        }

        private void Drag(float yawDegrees, float pitchDegrees)
        {
            var settings = RootConfig.Instance.gameSettings;
            var pixels = new Vector2(
                yawDegrees / (settings.ThirdPersonCameraInverseAxis.x * settings.ThirdPersonCameraSensitivity.X),
                -pitchDegrees / (settings.ThirdPersonCameraInverseAxis.y * settings.ThirdPersonCameraSensitivity.Y));
            _finger += pixels;
            game.input.TouchMove(_finger);
        }

        private Transform? NearestEnemyHead()
        {
            Transform? nearest = null;
            foreach (var enemy in game.contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BaseEnemy, GameMatcher.Health)).GetEntities())
            {
                if (enemy.isEnemyDeath || enemy.health.value <= 0f || enemy.hasMonoBehAdvLifetime)
                    continue;
                var head = enemy.baseEnemy.viewer.sceneObject.GetBehavioursInChildren<HitRegisterHandler>()
                    .First(part => part.name == BaseEnemyViewer.HeadPartName).transform;
                if (head.position.Z < 45f && (nearest is null || head.position.Z < nearest.position.Z))
                    nearest = head;
            }
            return nearest;
        }

        private Vector2 ButtonCentre(string name)
        {
            var button = game.world.FindBehaviours<Core.Ui.Base.UiButton>().First(b => b.name == name);
            var rect = button.GetBehaviour<UiRect>()!.GetScreenRect();
            return new Vector2(rect.x + rect.width / 2f, rect.y + rect.height / 2f);
        }

        private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;

        private static float Pitch(Vector3 direction) => MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * Mathf.Rad2Deg;
    }
}
