public sealed class GameAttribute : Ecs.ContextAttribute { public GameAttribute() : base("Game") { } }
