/*
 * Feeds enemy positions straight to the markers view and checks how many markers it holds, where
 * they sit and whether they are reused. The constructor builds a 1280 by 720 canvas with the view
 * on it and a camera published through an entity. Tests place enemies with Enemy, which returns
 * the position so it can go directly into Pass, and then read the result with Markers. The scene
 * objects matter as well as the positions, because colliders decide whether an enemy is hidden.
 */
using System.Numerics;
using Content;
using Core.Configs;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.CameraModule;
using Main.EnemiesModule;
using Main.HudModule;

namespace Game.Tests.HudModule;

/// <summary>
/// Off-screen enemy markers: a camera at the origin looking along +z, enemies off either side of the view,
/// and the markers at the canvas's left and right edges at each enemy's height.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class EnemyMarkersTests : IDisposable
{
    private static readonly Vector3 OffLeft = new(-30f, 0f, 10f);
    private static readonly Vector3 OffRight = new(30f, 0f, 10f);
    private static readonly Vector3 InView = new(0f, 0f, 20f);

    private readonly GameTestWorld _game = new();
    private readonly UiEnemiesMarkersView _view;
    private readonly Camera _camera;

    public EnemyMarkersTests()
    {
        // The template goes into the shared config before the view is added, so it is in place by
        // the time a marker is needed.
        RootConfig.Instance.enemiesConfig.enemyMarkerSprite = EnemyMarkerTemplate.Create();
        var canvas = new SceneObject("Canvas", _game.world);
        canvas.AddBehaviour<Canvas>().referenceResolution = new Vector2(1280f, 720f);
        var markers = canvas.CreateChild("Markers");
        markers.AddBehaviour<UiRect>().size = new Vector2(1280f, 720f);
        _view = markers.AddBehaviour<UiEnemiesMarkersView>();

        var eye = new SceneObject("Camera", _game.world);
        _camera = eye.AddBehaviour<Camera>();
        var group = eye.AddBehaviour<CamerasGroupView>();
        group.camera = _camera;
        // The view is not handed the camera; it is made available through this entity, which
        // carries both the camera flag and the group view.
        var cameraEntity = _game.contexts.game.CreateEntity();
        cameraEntity.isCamera = true;
        cameraEntity.AddCameraView(group);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_enemies_off_the_left_and_one_off_the_right_get_three_markers_at_the_edges_at_their_heights()
    {
        var low = Enemy(OffLeft);
        var high = Enemy(OffLeft + new Vector3(0f, 4f, 2f));
        var right = Enemy(OffRight);

        Pass(low, high, right, Enemy(InView));

        // Markers come in the order of the positions passed in. Canvas coordinates start at the
        // centre, so the edges lie at half of 1280, at -640 and 640. The enemy in view adds no
        // fourth entry.
        Assert.Equal(
            [new Vector3(-640f, HeightOnCanvas(low), 0f), new Vector3(-640f, HeightOnCanvas(high), 0f), new Vector3(640f, HeightOnCanvas(right), 0f)],
            Markers().Select(m => m.transform.localPosition));
    }

    [Fact]
    public void An_enemy_behind_the_camera_is_marked_on_the_side_it_stands_on()
    {
        // A plain projection mirrors points behind the camera, which would swap left and right;
        // the signs here catch that.
        Pass(Enemy(new Vector3(-6f, 0f, -8f)), Enemy(new Vector3(6f, 0f, -8f)));

        Assert.Equal([-640f, 640f], Markers().Select(m => m.transform.localPosition.X));
    }

    [Fact]
    public void An_enemy_behind_a_wall_or_beyond_a_hundred_units_gets_no_marker()
    {
        var hidden = Enemy(OffLeft);
        // Halfway to the enemy, at (-15, 0, 5), the wall spans heights -3 to 3 and cuts the line
        // from the camera to the body.
        Wall(OffLeft * 0.5f);
        // About 162 units away, and well to the left of the view, so distance is what rules it
        // out.
        var far = Enemy(new Vector3(-150f, 0f, 60f));

        Pass(hidden, far);

        Assert.Empty(Markers());
    }

    [Fact]
    public void Surplus_markers_go_back_and_the_first_is_reused()
    {
        var enemies = new[] { Enemy(OffLeft), Enemy(OffRight), Enemy(OffLeft + Vector3.UnitZ * 3f) };
        Pass(enemies);
        var held = Markers();
        Assert.Equal(3, held.Count);

        Pass(enemies[1]);

        // Markers belong to slots, not to enemies: the one that stood for the left enemy now
        // serves the right one.
        Assert.Same(held[0], Assert.Single(Markers()));
        Assert.All(held.Skip(1), marker => Assert.False(marker.sceneObject.activeSelf));
    }

    [Fact]
    public void Every_marker_is_gone_after_the_last_kill()
    {
        Pass(Enemy(OffLeft), Enemy(OffRight));

        Pass();

        Assert.Equal(0, _view.markerCount);
        // The count is the view's own tally; searching the world also catches a marker that it
        // dropped but left showing.
        Assert.DoesNotContain(_game.world.FindBehaviours<EnemyUiMarker>(), marker => marker.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void Markers_taken_back_by_a_level_clear_are_forgotten_and_none_is_held_twice()
    {
        var left = Enemy(OffLeft);
        var right = Enemy(OffRight);
        Pass(left, right);
        // Markers returns a new list, so destroying objects during the loop does not disturb it.
        // The view is not told and still holds them when the next pass starts.
        foreach (var marker in Markers())
            marker.DestroyObject();

        Pass(left, right, Enemy(OffLeft + Vector3.UnitZ));

        var held = Markers();
        Assert.Equal(3, held.Distinct().Count());
        Assert.All(held, marker => Assert.True(marker.sceneObject.activeInHierarchy));
    }

    [Fact]
    public void A_pass_runs_once_per_fiftieth_of_a_second_of_frames()
    {
        var positions = new List<Vector3> { Enemy(OffLeft) };
        _game.RunFrames(1);

        // No frame runs between the two calls, so it is the calls that add up the time: the first
        // stays below the threshold and the second crosses it.
        _view.OnShowEnemyMarkerOnUiRequest(null!, positions);
        Assert.Equal(0, _view.markerCount);
        _view.OnShowEnemyMarkerOnUiRequest(null!, positions);
        Assert.Equal(1, _view.markerCount);
    }

    /// <summary>Hands the positions to the view twice, as two frames do, so that one pass runs.</summary>
    private void Pass(params Vector3[] enemies)
    {
        // Runs first so that enemies and walls just created have been through a world update
        // before the view looks. With no arguments the view gets empty lists, meaning no enemies
        // are left.
        _game.RunFrames(1);
        _view.OnShowEnemyMarkerOnUiRequest(null!, [.. enemies]);
        _view.OnShowEnemyMarkerOnUiRequest(null!, [.. enemies]);
    }

    private List<EnemyUiMarker> Markers() => [.. Enumerable.Range(0, _view.markerCount).Select(_view.GetMarkerOnId)];

    /// <summary>
    /// Aims at the middle of the two-unit body. Viewport height 0.5 becomes 0 on the canvas, and 1
    /// becomes 360.
    /// </summary>
    private float HeightOnCanvas(Vector3 enemy) => _camera.WorldToViewportPoint(enemy + Vector3.UnitY).Y * 720f - 360f;

    /// <summary>An enemy standing at the position: its body reaches two units up.</summary>
    private Vector3 Enemy(Vector3 position)
    {
        var enemy = new SceneObject("Enemy", _game.world);
        enemy.transform.position = position;
        enemy.AddBehaviour<BaseEnemyViewer>().enabled = false;
        // Centred one unit up and two high, the box reaches from the enemy's feet to height 2.
        Box(enemy.CreateChild("Body"), new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f));
        return position;
    }

    private void Wall(Vector3 position) => Box(new SceneObject("Wall", _game.world), position, new Vector3(4f, 6f, 1f));

    private static void Box(SceneObject obj, Vector3 localPosition, Vector3 size)
    {
        obj.transform.localPosition = localPosition;
        obj.AddBehaviour<BoxCollider>().size = size;
    }
}
