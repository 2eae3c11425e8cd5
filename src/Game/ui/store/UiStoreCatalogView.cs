using Core.Ui.Base;
using Ecs;
using Engine;

namespace Core.Ui.Store;

/// <summary>
/// A catalogue's page: an item view under <see cref="content"/> for every item bound to it. What the scene left
/// under the content as placeholders is cleared when the view starts; a view that starts late (hidden at first)
/// keeps the items bound before it started.
/// </summary>
public abstract class UiStoreCatalogView<TItemView> : UIViewElement where TItemView : UIViewElement
{
    public Transform content = null!;

    private List<SceneObject>? _placeholders;

    /// <summary>The item view every item is shown with.</summary>
    protected abstract TItemView? itemTemplate { get; }

    public override void Link(IEntity entity)
    {
        var template = itemTemplate ?? throw new InvalidOperationException($"The resource storage has no {typeof(TItemView).Name} template.");
        _placeholders ??= ChildrenOfContent();
        Scene.Instantiate(template, content).Link((GameEntity)entity);
    }

    protected override void Start()
    {
        foreach (var placeholder in _placeholders ?? ChildrenOfContent())
        {
            placeholder.Destroy();
        }

        _placeholders = [];
    }

    private List<SceneObject> ChildrenOfContent()
    {
        var children = new List<SceneObject>(content.childCount);
        for (var i = 0; i < content.childCount; i++)
        {
            children.Add(content.GetChild(i).sceneObject);
        }

        return children;
    }
}
