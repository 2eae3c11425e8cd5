/*
 * Lets level designs write their waves as short nested calls: the named makers fill in an enemy's
 * type through Enemy, FromEach repeats a maker over spawn points, and Wave gathers the results.
 */
using Main.LevelModule;

namespace Content;

/// <summary>Shorthand for writing wave lists.</summary>
public static class Waves
{
    public static Item_wave Footman(int point, bool helmet = false) => Enemy(Enum_type.Enemy_Type.Pexotinec, point, helmet);

    public static Item_wave ShieldBearer(int point, bool helmet = false) => Enemy(Enum_type.Enemy_Type.Pexotinec_shit, point, helmet);

    public static Item_wave BombCarrier(int point, bool helmet = false) => Enemy(Enum_type.Enemy_Type.Demolition_man, point, helmet);

    public static Wawe_list Wave(params Item_wave[] enemies) => new() { _Wawe = [.. enemies] };

    /// <summary>The same enemy from each of the points in turn, <paramref name="rounds"/> times over.</summary>
    public static IEnumerable<Item_wave> FromEach(int points, int rounds, Func<int, int, Item_wave> make)
    {
        // Points turn fastest: 2 points and 2 rounds give (0, 0), (1, 0), (0, 1), (1, 1) as point
        // and round. Nothing is made until the sequence is read, and reading it twice makes new
        // enemies.
        for (var round = 0; round < rounds; round++)
        {
            for (var point = 0; point < points; point++)
                yield return make(point, round);
        }
    }

    private static Item_wave Enemy(Enum_type.Enemy_Type type, int point, bool helmet) => new() { _type = type, point = point, _shlem = helmet };
}
