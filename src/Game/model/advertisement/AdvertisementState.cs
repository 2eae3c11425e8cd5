namespace Core.Components.Advertisement;

/// <summary>Load state of an advert entity; a load starts only from NotLoad, a show only from Ready.</summary>
public enum AdvertisementState : byte
{
    NotLoad = 0,
    Loading = 1,
    Ready = 2,
    Disabled = 3,
}
