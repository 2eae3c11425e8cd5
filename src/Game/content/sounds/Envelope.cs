using NAudio.Dsp;

namespace Content;

/// <summary>
/// The loudness of one sound over its life: a rise from silence, a hold at full level and a fall back to
/// silence. Exponential falls sound natural for struck things; linear ones suit held chords.
/// </summary>
public readonly record struct Envelope(double attack, double hold, double decay, bool linear = false)
{
    public double length => attack + hold + decay;

    public static Envelope Struck(double decay, double attack = 0.002) => new(attack, 0, decay);

    public DahdsrEnvelope Create()
    {
        var envelope = new DahdsrEnvelope(Synth.SampleRate)
        {
            AttackSeconds = (float)attack,
            HoldSeconds = (float)hold,
            DecaySeconds = (float)decay,
            SustainLevel = 0f,
            DecayReleaseShape = linear ? DahdsrEnvelope.RampShape.Linear : DahdsrEnvelope.RampShape.Exponential,
        };
        envelope.Gate(true);
        return envelope;
    }
}
