/// <summary>Places a component class in the Advertisement context.</summary>
public sealed class AdvertisementAttribute : Ecs.ContextAttribute
{
    public AdvertisementAttribute() : base("Advertisement") { }
}
