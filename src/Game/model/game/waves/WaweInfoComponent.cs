using Ecs;

/// <summary>Wave state: current wave from 1, waves in the level, whether the current wave is fully spawned, living enemies.</summary>
[Game, Event(EventTarget.Self)]
public sealed class WaweInfoComponent : IComponent
{
    public int now_wawe;
    public int all_wawe_lavel;
    public bool end_spawned_enemy_in_wawe;
    public int All_spawn_enemy;
}
