using Engine;
using Random = Engine.Random;

namespace Core.Configs;

/// <summary>The game's sound: effect clips by occasion, the music tracks and their fades, and the channel layout.</summary>
public sealed class AudioSettings
{
    public const string AudioListenerObjectName = "[AudioChannels]";
    public const string SoundChannelsObjectName = "-sounds";
    public const string MusicChannelsObjectName = "-music";
    public const int SoundChannelsCount = 16;
    public const int MusicChannelsCount = 4;

    public AudioClip[] arrowImpactArmor = [];
    public AudioClip[] arrowImpactDirt = [];
    public AudioClip[] arrowImpactFlesh = [];
    public AudioClip[] arrowFlying = [];

    /// <summary>Its first clip is the draw sound.</summary>
    public AudioClip[] bowCharge = [];

    public AudioClip[] bowShot = [];
    public AudioClip[] explosions = [];
    public AudioClip? mainThemeMusic;
    public float fadeInTime;
    public float fadeInVolume;
    public float fadeOutTime;
    public float fadeOutVolume;
    public AudioClip? winMusic;
    public AudioClip? failMusic;

    public AudioClip? MainThemeMusic => mainThemeMusic;
    public float FadeInTime => fadeInTime;
    public float FadeInVolume => fadeInVolume;
    public float FadeOutTime => fadeOutTime;
    public float FadeOutVolume => fadeOutVolume;
    public AudioClip? WinMusic => winMusic;
    public AudioClip? FailMusic => failMusic;

    public AudioClip? BowCharge(int index) => GetAudioClip(bowCharge, index);
    public AudioClip? BowShot(int index) => GetAudioClip(bowShot, index);
    public AudioClip? ArrowFlying(int index) => GetAudioClip(arrowFlying, index);
    public AudioClip? Explosion(int index) => GetAudioClip(explosions, index);
    public AudioClip? ArrowImpactArmor(int index) => GetAudioClip(arrowImpactArmor, index);
    public AudioClip? ArrowImpactDirt(int index) => GetAudioClip(arrowImpactDirt, index);
    public AudioClip? ArrowImpactFlesh(int index) => GetAudioClip(arrowImpactFlesh, index);

    /// <summary>No clip for an empty list; a random clip for a negative index; otherwise the index clamped into the list.</summary>
    public static AudioClip? GetAudioClip(AudioClip[] clips, int index)
    {
        if (clips.Length == 0)
        {
            return null;
        }

        return index < 0 ? clips[Random.Range(0, clips.Length)] : clips[Math.Min(index, clips.Length - 1)];
    }
}
