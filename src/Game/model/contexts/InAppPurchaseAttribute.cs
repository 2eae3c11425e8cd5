/// <summary>Places a component class in the InAppPurchase context.</summary>
public sealed class InAppPurchaseAttribute : Ecs.ContextAttribute
{
    public InAppPurchaseAttribute() : base("InAppPurchase") { }
}
