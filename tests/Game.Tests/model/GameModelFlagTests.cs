/*
 * Counts the add and remove events of one entity to show that repeating a flag's current value is
 * silent, while a real change raises exactly one event.
 */
namespace Game.Tests.Model;

/// <summary>A flag's setter changes the entity only when the value changes.</summary>
public class GameModelFlagTests
{
    [Fact]
    public void Setting_a_flag_to_the_value_it_has_raises_nothing()
    {
        var context = new GameContext();
        var entity = context.CreateEntity();
        int added = 0, removed = 0;
        entity.OnComponentAdded += (_, _, _) => added++;
        entity.OnComponentRemoved += (_, _, _) => removed++;

        entity.isWeaponShoot = true;
        entity.isWeaponShoot = true;
        Assert.Equal((1, 0), (added, removed));

        // Only the first false finds a component to remove.
        entity.isWeaponShoot = false;
        entity.isWeaponShoot = false;
        Assert.Equal((1, 1), (added, removed));
        Assert.False(entity.HasComponent(GameComponentsLookup.WeaponShoot));
    }
}
