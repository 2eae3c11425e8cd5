/*
 * Stores the player's tuning as plain fields and hands out the character, bow and arrow templates
 * through checked lookups. Most skill values come as a base with a `Mod` factor beside it, the
 * pairing that `SkillScaling` takes as arguments. The lookups return the array's own element, not
 * a new instance, and throw when there is nothing to return.
 */
using System.Numerics;
using Engine;
using Main.BattleModule;
using Main.PlayerModule;

namespace Core.Configs;

/// <summary>Tuning of the player: character, bow, arrows, the four skills and the shot's force limits.</summary>
public sealed class PlayerConfig
{
    public PlayerCharacterView[] characters = [];
    public SceneObject[] bows = [];
    public ArrowView[] arrows = [];

    public float playerHealth = 1f;
    public float playerHealthMod = 1f;
    public int playerUpgradeCost = 50;
    /// <summary>
    /// Put through `SkillScaling.UpgradeCost`, 50 and 1.125 give 50 at level 1, 56 at level 2
    /// (56.25 cut to its whole part) and 63 at level 3.
    /// </summary>
    public float playerUpgradeCostMod = 1.125f;
    public float playerArrowDamage = 10f;
    public float playerArrowDamageMod = 1.05f;
    public float playerChargeTime = 1f;
    /// <summary>
    /// A factor below 1 shrinks the value as levels rise: one step takes 1 to 0.994. A factor of
    /// exactly 1 keeps a value constant.
    /// </summary>
    public float playerChargeTimeMod = 0.994f;
    public float playerReloadTime = 1f;
    public float playerReloadTimeMod = 0.994f;

    public float explosiveArrowDamage = 5f;
    public float explosiveArrowDamageMod = 1.05f;
    public float explosiveArrowRadius = 10f;
    public float explosiveArrowRadiusMod = 1f;
    public float explosiveArrowReload = 5f;
    public float explosiveArrowReloadMod = 1f;
    public float explosiveArrowUpgradeCost = 50f;
    public float explosiveArrowUpgradeCostMod = 1.5f;

    public float rainOfArrowsDamage = 5f;
    public float rainOfArrowsDamageMod = 1.05f;
    public float rainOfArrowsRadius = 10f;
    public float rainOfArrowsRadiusMod = 1f;
    public float rainOfArrowsReload = 10f;
    public float rainOfArrowsReloadMod = 0.99f;
    public float rainOfArrowsCountOfArrows = 10f;
    public float rainOfArrowsCountOfArrowsMod = 1f;
    public float rainOfArrowsUpgradeCost = 50f;
    public float rainOfArrowsUpgradeCostMod = 1.5f;
    public float rainSourceHeight = 50f;
    public float rainRangeBetweenArrows = 0.5f;
    public float rainArrowsSpeed = 50f;
    public bool rainArrowsHasLifetime;

    public TowerConfig towerConfig = new();

    public Vector3 minShootPower;
    public Vector3 maxShootPower;
    public float delayBeforeOutToThirdPersonView;
    public bool arrowFlyDebug;

    public PlayerCharacterView RequestDefaultCharacter() => RequestCharacter(0);

    public PlayerCharacterView RequestCharacter(int index)
    {
        // The pattern matches null as well as an empty array. Testing this first makes a missing
        // list an `InvalidOperationException` whatever the index, and keeps the range check from
        // reading a null array.
        if (characters is not { Length: > 0 })
        {
            throw new InvalidOperationException("PlayerConfig does not have any Character!");
        }

        // With three characters, indexes 0 to 2 pass, while -1 and 3 throw.
        if (index < 0 || index >= characters.Length)
        {
            // No parameter name: the message is exactly the one the callers expect.
            throw new ArgumentOutOfRangeException(null, "PlayerConfig requested character index out of bounds");
        }

        return characters[index];
    }

    /// <summary>
    /// Only the first bow can be requested; a null or empty array throws.
    /// </summary>
    public SceneObject RequestDefaultBow() =>
        bows is { Length: > 0 } ? bows[0] : throw new InvalidOperationException("PlayerConfig does not have any Bow!");

    public ArrowView RequestDefaultArrow() =>
        arrows is { Length: > 0 } ? arrows[0] : throw new InvalidOperationException("PlayerConfig does not have any Arrow!");
}
