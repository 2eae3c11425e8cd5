/// <summary>Places a component class in the Input context.</summary>
public sealed class InputAttribute : Ecs.ContextAttribute
{
    public InputAttribute() : base("Input") { }
}
