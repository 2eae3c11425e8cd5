/*
 * Binds a simple store item to its view: registers the view for the selection, try-unlock and
 * unlock events, which the base class handles, and takes the icon from the item's record.
 */
using Ecs;
using Main.LevelModule;

namespace Core.Ui.Store;

/// <summary>One item of the simple catalogue.</summary>
public sealed class UiSimpleStoreItemView : UiStoreItemView
{
    public override void Link(IEntity entity)
    {
        var item = (GameEntity)entity;
        sceneObject.Link(item);
        item.AddStoreItemSelectedListener(this);
        item.AddStoreTryUnlockItemListener(this);
        item.AddStoreUnlockItemListener(this);
        icon.sprite = item.storeSimpleItem.value.IconImage;
    }
}
