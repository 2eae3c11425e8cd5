/// <summary>Places a component class in the State context.</summary>
public sealed class StateAttribute : Ecs.ContextAttribute
{
    public StateAttribute() : base("State") { }
}
