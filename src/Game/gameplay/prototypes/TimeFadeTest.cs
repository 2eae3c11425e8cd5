using Engine;

namespace _test;

/// <summary>Space fades <see cref="currentVolume"/> to <see cref="targetVolume"/> over <see cref="fadeTime"/> seconds in equal steps.</summary>
public sealed class TimeFadeTest : Behaviour
{
    public float currentVolume = 1f;
    public float targetVolume = 0.2f;
    public float fadeTime = 1f;
    public float range;
    public float step;
    public bool _execute;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space))
            StartFade();
        if (_execute)
            StepFade();
    }

    private void StartFade()
    {
        range = targetVolume - currentVolume;
        // The step is fixed by the frame of the key press; no fade time means one step.
        step = fadeTime == 0f ? range : range * Time.deltaTime / fadeTime;
        _execute = true;
    }

    private void StepFade()
    {
        currentVolume += step;
        var arrived = step >= 0f ? currentVolume >= targetVolume : currentVolume <= targetVolume;
        if (!arrived)
            return;
        currentVolume = targetVolume;
        _execute = false;
    }
}
