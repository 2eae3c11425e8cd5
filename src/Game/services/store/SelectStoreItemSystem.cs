/*
 * Answers select requests by moving the StoreItemSelected value within one catalogue. The filter
 * admits owned, unselected items; Execute then clears the old selection, sets the new one and
 * flags both for saving.
 */
using Ecs;

namespace Core.SystemsGroup.GameStore;

/// <summary>
/// Makes an owned item the selected one of its catalogue: the one selected before in that catalogue is
/// deselected, the other catalogue is left alone, and every changed selection is saved.
/// </summary>
public sealed class SelectStoreItemSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _simpleStoreItemsGroup;
    private readonly IGroup<GameEntity> _premiumStoreItemsGroup;

    public SelectStoreItemSystem(Contexts contexts)
        : base(contexts.game)
    {
        _simpleStoreItemsGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.StoreItemSelected, GameMatcher.StoreSimpleItem));
        _premiumStoreItemsGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.StoreItemSelected, GameMatcher.StorePremiumItem));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StoreTrySelectStoreItem);

    /// <summary>
    /// Asking for the item that is already selected stops here, so it causes no save.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasStoreItemSold && entity.storeItemSold.value && entity.hasStoreItemSelected && !entity.storeItemSelected.value;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var item in entities)
        {
            var catalog = item.hasStoreSimpleItem ? _simpleStoreItemsGroup : item.hasStorePremiumItem ? _premiumStoreItemsGroup : null;
            if (catalog is null)
            {
                continue;
            }

            // The group is walked again for each request, so the last one wins: with A selected
            // and B and C requested, B's turn clears A and C's turn clears B.
            foreach (var other in catalog)
            {
                if (other.storeItemSelected.value)
                {
                    other.ReplaceStoreItemSelected(false);
                    other.systemTriggerSaveData = true;
                }
            }

            // Set after the loop, which would otherwise clear this item too.
            item.ReplaceStoreItemSelected(true);
            item.systemTriggerSaveData = true;
        }
    }
}
