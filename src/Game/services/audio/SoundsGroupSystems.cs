using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>
/// Sound effects: the requests are answered first, then the game's events of the frame before are turned
/// into requests, so an effect sounds a frame after the event that asked for it.
/// </summary>
public sealed class SoundsGroupSystems : Systems
{
    public SoundsGroupSystems(Contexts contexts)
    {
        Add(new RequestPlaySoundListenerSystem(contexts));
        Add(new RequestStopPlaySoundListenerSystem(contexts));
        Add(new PlaySoundArrowHitListenerSystem(contexts));
        Add(new PlaySoundArrowFlyListenerSystem(contexts));
        Add(new PlaySoundExplosionListenerSystem(contexts));
        Add(new PlaySoundWeaponShotListenerSystem(contexts));
        Add(new PlaySoundWeaponChargeListenerSystem(contexts));
        Add(new PlaySoundWeaponChargeWhenReloadCompleteListenerSystem(contexts));
        Add(new PlaySoundWeaponChargeWhenWeaponActivateListenerSystem(contexts));
    }
}
