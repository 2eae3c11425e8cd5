/*
 * Exercises InAppPurchaseService and its settings directly, without entities or frames. Each
 * service is built over a small catalogue, and its answers are read from callbacks, from return
 * values and from the Purchased mark on the items passed in. The callbacks must run before the
 * call returns, because the tests check their result on the next statement.
 */
using Core.Services.InAppPurchase;

namespace Game.Tests.Services.InAppPurchase;

public sealed class InAppPurchaseServiceTests
{
    [Theory]
    [InlineData(ProductType.NonConsumable, true)]
    [InlineData(ProductType.Consumable, false)]
    [InlineData(ProductType.Subscription, false)]
    public void A_listed_product_is_bought_and_only_a_non_consumable_then_counts_as_owned(ProductType type, bool owned)
    {
        // Purchased and ownership are different answers. All three product types are marked after
        // buying, but RequestProductStatus returns true just for the non-consumable one, so a
        // consumable pack is Purchased yet not owned.
        var item = new ProductCatalogItem("gold.pack", type, isRemoveAdsProduct: false);
        var service = new InAppPurchaseService(Settings(item));
        var outcome = "";

        service.RequestPurchase("gold.pack", () => outcome = "complete", reason => outcome = reason);

        Assert.Equal("complete", outcome);
        Assert.True(item.Purchased);
        Assert.Equal(owned, service.RequestProductStatus("gold.pack"));
    }

    [Theory]
    [InlineData("no.such.product")]
    [InlineData("GOLD.PACK")]
    public void A_purchase_of_an_unlisted_id_fails_with_the_reason_and_marks_nothing(string productId)
    {
        var item = new ProductCatalogItem("gold.pack", ProductType.NonConsumable, isRemoveAdsProduct: false);
        var service = new InAppPurchaseService(Settings(item));
        var outcome = "";

        service.RequestPurchase(productId, () => outcome = "complete", reason => outcome = reason);

        Assert.Equal("InAppPurchaseService.RequestPurchase Product id = " + productId + " not exists!", outcome);
        Assert.False(item.Purchased);
        Assert.False(service.RequestProductStatus(productId));
    }

    [Fact]
    public void One_purchase_marks_every_item_listed_under_the_id()
    {
        var items = new[]
        {
            new ProductCatalogItem("twice", ProductType.NonConsumable, false),
            new ProductCatalogItem("other", ProductType.NonConsumable, false),
            new ProductCatalogItem("twice", ProductType.Consumable, false),
        };
        var service = new InAppPurchaseService(Settings(items));

        // Both callbacks may be null, on success here and for the completion of a failed purchase
        // further down. The first and third items share the id, so both are marked although their
        // types differ, giving true, false, true.
        service.RequestPurchase("twice", null, null);

        Assert.Equal([true, false, true], items.Select(item => item.Purchased));
    }

    [Theory]
    [InlineData(false, "complete")]
    [InlineData(true, "failed")]
    public void Initialising_fails_without_products_and_completes_with_them(bool emptyCatalogue, string outcome)
    {
        // Settings made without assigning a list count as an empty catalogue and must lead to the
        // failure callback.
        var settings = emptyCatalogue ? new InAppPurchaseSettings() : Settings(new ProductCatalogItem("a", ProductType.Consumable, false));
        var answer = "";

        new InAppPurchaseService(settings).Initialize(() => answer = "complete", () => answer = "failed");

        Assert.Equal(outcome, answer);
    }

    [Fact]
    public void Without_a_product_list_nothing_is_owned_and_every_purchase_fails()
    {
        // With no list at all the service still answers each query: a purchase fails with a
        // reason, the status is false and the price is the text "0".
        var service = new InAppPurchaseService(new InAppPurchaseSettings());
        string? reason = null;

        service.RequestPurchase("a", null, failure => reason = failure);

        Assert.NotNull(reason);
        Assert.False(service.RequestProductStatus("a"));
        Assert.Equal("0", service.RequestProductPrice("a"));
    }

    [Fact]
    public void The_remove_ads_product_is_the_first_so_marked_or_none()
    {
        var settings = Settings(
            new ProductCatalogItem("gold", ProductType.Consumable, false),
            new ProductCatalogItem("no.ads", ProductType.NonConsumable, true),
            new ProductCatalogItem("no.ads.again", ProductType.NonConsumable, true));

        // Two items carry the mark and catalogue order decides, so "no.ads" in second place wins
        // over "no.ads.again" in third.
        Assert.Equal("no.ads", settings.GetRemoveAdsProductId());
        Assert.Equal("", Settings(new ProductCatalogItem("gold", ProductType.Consumable, false)).GetRemoveAdsProductId());
        Assert.Equal("", new InAppPurchaseSettings().GetRemoveAdsProductId());
    }

    private static InAppPurchaseSettings Settings(params ProductCatalogItem[] items) => new() { productCatalogItems = items };
}
