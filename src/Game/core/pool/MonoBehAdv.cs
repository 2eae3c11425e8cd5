using System.Numerics;
using Ecs;
using Engine;

namespace Core.Services.GamePool;

/// <summary>
/// The base of every pooled scene object. Each spawn binds the object to a new Game entity; destroying that
/// entity returns the object to its pool, after every pooled object below it, and destroying the object
/// destroys its entity.
/// </summary>
public class MonoBehAdv : Behaviour
{
    // Lists for collecting pooled descendants; returns nest (an enemy returns its arrows), so each depth takes its own.
    // One set per thread, as each world runs on its own thread.
    [ThreadStatic] private static Stack<List<MonoBehAdv>>? _descendantLists;

    // Made on first use: a copy made from a template starts without the template's handlers.
    private EntityEvent? _destroyAfterDestroyEntity;
    private GamePool? _gamePool;
    private bool _waitForDestroy;

    /// <summary>The entity bound to the object while it is in use.</summary>
    public GameEntity? gameEntity { get; set; }

    /// <summary>Called by the pool once, right after it made this copy.</summary>
    public virtual void Init()
    {
    }

    public virtual void SetupObjectAsLocal(Vector3 localPosition, Quaternion localRotation, Transform? parent)
    {
        transform.SetParent(parent, true);
        transform.localPosition = localPosition;
        transform.localRotation = localRotation;
    }

    public virtual void SetupObjectAsWorld(Vector3 worldPosition, Quaternion worldRotation, Transform? parent)
    {
        transform.SetPositionAndRotation(worldPosition, worldRotation);
        transform.SetParent(parent, true);
    }

    /// <summary>Binds a new Game entity, destroying any entity still bound from an earlier use.</summary>
    public virtual void SetupEntity()
    {
        ClearCurrentEntity();
        var entity = Contexts.sharedInstance.game.CreateEntity();
        // Held while bound, so the entity object is never recycled for someone else under our feet.
        entity.Retain(this);
        gameEntity = entity;
        entity.AddMonoBehAdv(this);
        entity.OnDestroyEntity += _destroyAfterDestroyEntity ??= DestroyAfterDestroyEntity;
    }

    public virtual void ShowObject(GamePool gamePool, bool hasLifetime, float lifeTime)
    {
        _gamePool = gamePool;
        if (hasLifetime && gameEntity is not null)
            gameEntity.AddMonoBehAdvLifetime(lifeTime);
        _waitForDestroy = false;
        sceneObject.SetActive(true);
    }

    /// <summary>
    /// Ends this use: the entity is destroyed, every active pooled object below is returned first, then the
    /// object goes back to its pool (or is destroyed when no pool spawned it). Runs once per use.
    /// </summary>
    public virtual void DestroyObject()
    {
        if (_waitForDestroy)
            return;
        _waitForDestroy = true;
        ClearCurrentEntity();
        ReturnDescendants();
        if (sceneObject.isDestroyed)
            return;
        if (_gamePool is not null)
            _gamePool.ReturnToPool(this);
        else
            sceneObject.Destroy();
    }

    /// <summary>Unbinds the entity, destroying it first when it still lives; its destroy handler is taken off so it does not call back.</summary>
    public void ClearCurrentEntity()
    {
        var entity = gameEntity;
        if (entity is null)
            return;
        gameEntity = null;
        if (entity.isEnabled)
        {
            entity.OnDestroyEntity -= _destroyAfterDestroyEntity;
            entity.Destroy();
        }
        entity.Release(this);
    }

    protected override void OnDestroy() => ClearCurrentEntity();

    /// <summary>A copy of an object in use starts unbound: the entity belongs to the original.</summary>
    protected override void OnCopied(CopyMap map) => gameEntity = null;

    private void DestroyAfterDestroyEntity(IEntity entity)
    {
        if (ReferenceEquals(entity, gameEntity))
            DestroyObject();
    }

    private void ReturnDescendants()
    {
        var lists = _descendantLists ??= new Stack<List<MonoBehAdv>>();
        var descendants = lists.Count > 0 ? lists.Pop() : new List<MonoBehAdv>();
        try
        {
            sceneObject.GetBehavioursInChildren(descendants);
            foreach (var descendant in descendants)
            {
                if (descendant != this && !descendant.sceneObject.isDestroyed)
                    descendant.DestroyObject();
            }
        }
        finally
        {
            descendants.Clear();
            lists.Push(descendants);
        }
    }
}
