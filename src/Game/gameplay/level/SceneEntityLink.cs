using Engine;

namespace Main.LevelModule;

/// <summary>Links a scene object to a Game entity and back.</summary>
public static class SceneEntityLink
{
    public static void Link(this SceneObject sceneObject, GameEntity entity)
    {
        var link = sceneObject.GetBehaviour<EntityLink>() ?? sceneObject.AddBehaviour<EntityLink>();
        link.Link(entity);
    }

    /// <summary>Drops the link, if any; the entity itself lives on until it is destroyed.</summary>
    public static void Unlink(this SceneObject sceneObject)
    {
        var link = sceneObject.GetBehaviour<EntityLink>();
        if (link?.entity is not null)
            link.Unlink();
    }

    /// <summary>Drops the link if it leads to <paramref name="entity"/>; a link to another entity stays.</summary>
    public static void Unlink(this SceneObject sceneObject, GameEntity entity)
    {
        var link = sceneObject.GetBehaviour<EntityLink>();
        if (link is not null && ReferenceEquals(link.entity, entity))
            link.Unlink();
    }

    /// <summary>The entity linked to the object, or none.</summary>
    public static GameEntity? LinkedEntity(this SceneObject sceneObject) =>
        sceneObject.GetBehaviour<EntityLink>()?.entity as GameEntity;
}
