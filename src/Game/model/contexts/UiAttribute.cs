/// <summary>Places a component class in the Ui context.</summary>
public sealed class UiAttribute : Ecs.ContextAttribute
{
    public UiAttribute() : base("Ui") { }
}
