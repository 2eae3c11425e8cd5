using System.Globalization;
using Ecs;
using Engine;
using Main.LevelModule;

namespace Core.Ui.Store;

/// <summary>One item of the premium catalogue: while it is locked it also shows how many of its parts are open.</summary>
public sealed class UiPremiumStoreItemView : UiStoreItemView, IStorePremiumItemOpenPartsListener
{
    public Label partsTextField = null!;

    /// <summary>The parts that unlock the item, as the catalogue ships it; set when linked.</summary>
    public int totalParts;

    public override void Link(IEntity entity)
    {
        var item = (GameEntity)entity;
        sceneObject.Link(item);
        var record = item.storePremiumItem.value;
        icon.sprite = record.IconImage;
        totalParts = record.price;
        item.AddStoreItemSelectedListener(this);
        item.AddStoreUnlockItemListener(this);
        item.AddStoreTryUnlockItemListener(this);
        item.AddStorePremiumItemOpenPartsListener(this);
    }

    public override void OnStoreUnlockItem(GameEntity entity)
    {
        base.OnStoreUnlockItem(entity);
        partsTextField.sceneObject.SetActive(false);
    }

    public void OnStorePremiumItemOpenParts(GameEntity entity, int value) =>
        partsTextField.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1} ", value, totalParts);
}
