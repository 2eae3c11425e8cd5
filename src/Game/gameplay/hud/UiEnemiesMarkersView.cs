using System.Numerics;
using Core.Services.GamePool;
using Core.Ui.Base;
using Engine;
using Main.EnemiesModule;

namespace Main.HudModule;

/// <summary>
/// Markers at the left and right edges of the screen for the enemies that the camera could see if it turned:
/// in sight (the first thing a ray meets is the enemy), within reach and off the screen sideways. The markers
/// are pooled, reused by their place in the list, and only the surplus goes back.
/// </summary>
public sealed class UiEnemiesMarkersView : UIViewElement, IShowEnemyMarkerOnUiRequestListener
{
    public const float PassInterval = 0.02f;
    public const float SightDistance = 100f;

    public int detectEnemyLayerMask = Physics.AllLayers;
    public Vector3 enemiesPositionOffset = Vector3.UnitY;

    /// <summary>The rectangle the markers are placed in; it spans the canvas, its pivot at the canvas's centre.</summary>
    private UiRect? _canvasRect;
    private readonly List<EnemyUiMarker> _enemyUiMarkers = [];
    private float _detectEnemyTimer;

    public int markerCount => _enemyUiMarkers.Count;

    public EnemyUiMarker GetMarkerOnId(int id)
    {
        if (id == _enemyUiMarkers.Count)
            CreateNewEnemyMarker();
        return _enemyUiMarkers[id];
    }

    public void CreateNewEnemyMarker()
    {
        var template = Core.Configs.RootConfig.Instance.enemiesConfig.enemyMarkerSprite;
        var command = new GamePool.PoolCommand(template, GamePool.SpawnType.Local, Vector3.Zero, Quaternion.Identity, _canvasRect!.transform, false, 0f);
        _enemyUiMarkers.Add((EnemyUiMarker)GamePool.Instance.SpawnObject(command, string.Empty)!);
    }

    public void OnShowEnemyMarkerOnUiRequest(GameEntity entity, List<Vector3> enemiesWorldPositions)
    {
        _detectEnemyTimer += Time.deltaTime;
        if (_detectEnemyTimer < PassInterval)
            return;
        _detectEnemyTimer = 0f;
        _canvasRect ??= GetBehaviour<UiRect>();
        ForgetMarkersTakenBack();
        var used = 0;
        if (enemiesWorldPositions.Count > 0 && Contexts.sharedInstance.game.cameraEntity is { hasCameraView: true } camera)
            used = PlaceMarkers(camera.cameraView.Value.camera, enemiesWorldPositions);
        while (_enemyUiMarkers.Count > used)
        {
            var last = _enemyUiMarkers[^1];
            _enemyUiMarkers.RemoveAt(_enemyUiMarkers.Count - 1);
            last.DestroyObject();
        }
    }

    private int PlaceMarkers(Camera camera, List<Vector3> positions)
    {
        var eye = camera.transform.position;
        var size = _canvasRect!.size;
        for (var i = positions.Count - 1; i >= 0; i--)
        {
            var target = positions[i] + enemiesPositionOffset;
            var viewport = ViewportPoint(camera, target);
            var x = viewport.X * size.X;
            // An enemy on the screen gets no marker, so its line of sight is not cast.
            if ((x >= 0f && x <= size.X) || !InSight(eye, target))
            {
                positions.RemoveAt(i);
                continue;
            }
            positions[i] = new Vector3(x, viewport.Y * size.Y, 0f);
        }

        var id = 0;
        foreach (var point in positions)
        {
            if (point.X < 0f)
                GetMarkerOnId(id++).transform.localPosition = new Vector3(-size.X / 2f, point.Y - size.Y / 2f, 0f);
            else if (point.X > size.X)
                GetMarkerOnId(id++).transform.localPosition = new Vector3(size.X / 2f, point.Y - size.Y / 2f, 0f);
        }
        return id;
    }

    // Behind the camera a projection mirrors the point to the other side: such an enemy is off the side it stands on.
    private static Vector3 ViewportPoint(Camera camera, Vector3 target)
    {
        var viewport = camera.WorldToViewportPoint(target);
        if (viewport.Z > 0f)
            return viewport;
        return new Vector3(viewport.X > 0.5f ? -1f : 2f, Math.Clamp(1f - viewport.Y, 0f, 1f), viewport.Z);
    }

    private bool InSight(Vector3 eye, Vector3 target)
    {
        var direction = target - eye;
        return Physics.Raycast(eye, Vector3.Normalize(direction), out var hit, SightDistance, detectEnemyLayerMask)
            && hit.collider.sceneObject.GetBehaviourInParent<BaseEnemyViewer>() is not null;
    }

    // The level's clear-up takes every pooled object back, ours included, without telling us.
    private void ForgetMarkersTakenBack() => _enemyUiMarkers.RemoveAll(static marker => marker.gameEntity is null);
}
