/// <summary>Places a component class in the Game context.</summary>
public sealed class GameAttribute : Ecs.ContextAttribute
{
    public GameAttribute() : base("Game") { }
}
