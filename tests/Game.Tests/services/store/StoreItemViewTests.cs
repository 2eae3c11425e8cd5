/*
 * Checks that the catalogue pages mirror the store entities and turn clicks into selection
 * requests. The constructor prepares the shared contexts, the view templates, the catalogue and
 * both pages, and each test then starts the game itself so that it can change a page beforehand.
 * Item views are found as children of a page and are compared by position with the catalogue and
 * the entities.
 */
using Content;
using Core.Ui.Base;
using Core.Ui.Store;
using Engine;
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;

namespace Game.Tests.Services.Store;

/// <summary>The catalogue views show every item with its icon, cover, frame and parts, and a click on an item asks to select it.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class StoreItemViewTests : IDisposable
{
    private readonly FlowGame _game = new();
    private readonly UiSimpleStoreCatalogView _simplePage;
    private readonly UiPremiumStoreCatalogView _premiumPage;

    public StoreItemViewTests()
    {
        // The views are not handed any contexts, so the shared instance must point at this game
        // before the pages are added.
        Contexts.sharedInstance = _game.contexts;
        StoreItemViewTemplates.AddTo(_game.config.resourceStorage);
        _game.WithStore(3, 2, 4);
        _simplePage = Page<UiSimpleStoreCatalogView, UiSimpleStoreItemView>("SimplePage");
        _premiumPage = Page<UiPremiumStoreCatalogView, UiPremiumStoreItemView>("PremiumPage");
    }

    public void Dispose()
    {
        _game.Dispose();
        // Replaces the shared contexts so that a later test does not meet entities of the game
        // just disposed.
        Contexts.sharedInstance = new Contexts();
    }

    [Fact]
    public void After_the_first_frame_each_item_shows_its_icon_and_owned_items_are_uncovered_and_framed()
    {
        _game.Start();
        _game.RunFrame();

        var simple = Views<UiSimpleStoreItemView>(_simplePage);
        Assert.Equal(_game.config.storeCatalogStorage.SimpleStoreCatalog.items.Select(i => i.IconImage), simple.Select(v => v.icon.sprite));
        // closeSubstrate is the cover of a locked item and selectedSubstrate the frame of the
        // selected one. Item 0 ships owned, so it alone is uncovered and framed.
        Assert.Equal([false, true, true], simple.Select(v => v.closeSubstrate.activeSelf));
        Assert.Equal([true, false, false], simple.Select(v => v.selectedSubstrate.activeSelf));
        var premium = Views<UiPremiumStoreItemView>(_premiumPage);
        // The part counter is shown just for the premium item still locked, where it reads opened
        // parts over total parts, with a trailing space.
        Assert.Equal([false, true], premium.Select(v => v.partsTextField.sceneObject.activeSelf));
        Assert.Equal("0/4 ", premium[1].partsTextField.text);
        Assert.All(simple.Concat<UiStoreItemView>(premium), v => Assert.False(v.openningSubstrate.activeSelf));
    }

    [Fact]
    public void A_page_that_starts_after_its_items_were_bound_clears_only_its_placeholders()
    {
        UiParts.Element(_simplePage.content.sceneObject, "Placeholder", System.Numerics.Vector2.Zero, new(10f, 10f));
        // An inactive page does not start, so the items are bound to it during the first frame and
        // its own start comes later. Three children at the end mean that the placeholder went and
        // the three bound views stayed.
        _simplePage.sceneObject.SetActive(false);
        _game.Start();
        _game.RunFrame();

        _simplePage.sceneObject.SetActive(true);
        _game.RunFrame();

        Assert.Equal(3, Views<UiSimpleStoreItemView>(_simplePage).Length);
        Assert.Equal(3, _simplePage.content.childCount);
    }

    [Fact]
    public void A_click_on_an_owned_item_selects_it_and_the_frame_moves_and_a_click_on_a_locked_item_changes_nothing()
    {
        _game.Start();
        _game.RunFrame();
        var items = _game.PremiumItems();
        var views = Views<UiPremiumStoreItemView>(_premiumPage);

        // The second premium item is still locked, so the click must leave the selection on the
        // first.
        views[1].OnPointerClick(default);
        _game.RunFrame();
        Assert.Equal([true, false], items.Select(i => i.storeItemSelected.value));

        // Four rounds match the four parts of the second premium item. The last one unlocks it and
        // also moves the selection to it, which the next assertion checks.
        for (var advert = 0; advert < 4; advert++)
        {
            _game.OpenPremiumPart();
        }

        Assert.Equal([false, true], items.Select(i => i.storeItemSelected.value));
        views[0].OnPointerClick(default);
        _game.RunFrame();

        Assert.Equal([true, false], items.Select(i => i.storeItemSelected.value));
        Assert.Equal([true, false], views.Select(v => v.selectedSubstrate.activeSelf));
        Assert.Equal([false, false], views.Select(v => v.closeSubstrate.activeSelf));
        // The counter is hidden once the item is owned and its text is no longer updated, so it
        // keeps the value from the third part.
        Assert.Equal("3/4 ", views[1].partsTextField.text);
        Assert.False(views[1].partsTextField.sceneObject.activeSelf);
    }

    private TPage Page<TPage, TItem>(string name) where TPage : UiStoreCatalogView<TItem>, new() where TItem : UIViewElement
    {
        var page = new SceneObject(name, _game.world);
        var view = page.AddBehaviour<TPage>();
        // The content transform is assigned by hand before any frame runs, because the page places
        // its item views under it.
        view.content = page.CreateChild("Content").transform;
        return view;
    }

    private static T[] Views<T>(UIViewElement page) where T : Behaviour => page.sceneObject.GetBehavioursInChildren<T>().ToArray();
}
