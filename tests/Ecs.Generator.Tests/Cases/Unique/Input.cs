/*
 * Generator input for components that one entity of the context may hold at a time: a flag, and a
 * component whose value is an interface.
 */
using Ecs;

public sealed class AdvertisementAttribute : ContextAttribute
{
    public AdvertisementAttribute() : base("Advertisement") { }
}

public interface IGoogleAdMobService
{
}

namespace Core.Components.Advertisement
{
    [Advertisement, Unique]
    public sealed class BannerAdComponent : IComponent
    {
    }

    [Advertisement, Unique]
    public sealed class ServiceComponent : IComponent
    {
        public IGoogleAdMobService value = null!;
    }
}
