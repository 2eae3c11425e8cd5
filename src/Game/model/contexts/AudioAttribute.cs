/// <summary>Places a component class in the Audio context.</summary>
public sealed class AudioAttribute : Ecs.ContextAttribute
{
    public AudioAttribute() : base("Audio") { }
}
