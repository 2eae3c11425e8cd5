/*
 * Holds the data of the playable levels as one fixed list of LevelDesign records, each giving a
 * look, a scenery, positions on the field and the waves to fight. Positions take their height from
 * LevelFrame.Ground, so they follow the ground if it moves, and they all lie within the field's
 * bounds in LevelFrame. Early waves are written out enemy by enemy, while Castle's last wave and
 * all of Fjord's come from FromEach, which calls a lambda for each pair of spawn point and round.
 * The list is built once, when the class is first used, and later reads get the same records and
 * arrays.
 */
using Main.EnemiesModule;
using static Content.Waves;

namespace Content;

/// <summary>The shipped levels, in play order; the last holds the busiest wave, twelve enemies from four points.</summary>
public static class LevelDesigns
{
    /// <summary>
    /// The number passed to Footman, ShieldBearer and BombCarrier is an index into the same level's
    /// spawnPoints, counted from 0, so Meadow with two points may use only 0 and 1. The first
    /// argument of FromEach must likewise match the number of points: FromEach(4, 3) makes 4 x 3 =
    /// 12 enemies. The render settings index is not the place in the list: Castle comes third with
    /// 3 and Fjord fourth with 2. Only Meadow sets a companion point, one unit above the wall's top
    /// at -4 + 3 = -1; the others keep the null default and have none.
    /// </summary>
    public static IReadOnlyList<LevelDesign> All { get; } =
    [
        new("Meadow", EnemyVisual.Medieval, 0, LevelSceneries.Meadow,
            spawnPoints: [new(-8f, LevelFrame.Ground, 62f), new(9f, LevelFrame.Ground, 66f)],
            explosiveProps: [new(0f, LevelFrame.Ground, 24f), new(-9f, LevelFrame.Ground, 38f)],
            structure: new(-12f, LevelFrame.Ground, 40f),
            trees: [new(-18f, LevelFrame.Ground, 20f), new(17f, LevelFrame.Ground, 28f), new(-15f, LevelFrame.Ground, 70f), new(19f, LevelFrame.Ground, 58f)],
            waves:
            [
                Wave(Footman(0), Footman(1), Footman(0)),
                Wave(Footman(0), Footman(1, helmet: true), ShieldBearer(0), Footman(1)),
                Wave(ShieldBearer(0), Footman(1, helmet: true), BombCarrier(0), Footman(1), ShieldBearer(1, helmet: true)),
            ],
            // On the wall beside the gate.
            companionShootPoint: new(6f, 0f, LevelFrame.GateZ)),
        new("Bamboo", EnemyVisual.Japan, 1, LevelSceneries.Bamboo,
            spawnPoints: [new(-12f, LevelFrame.Ground, 58f), new(0f, LevelFrame.Ground, 70f), new(12f, LevelFrame.Ground, 60f)],
            explosiveProps: [new(-3f, LevelFrame.Ground, 28f), new(4f, LevelFrame.Ground, 28f), new(10f, LevelFrame.Ground, 44f)],
            structure: new(13f, LevelFrame.Ground, 36f),
            trees: [new(-20f, LevelFrame.Ground, 30f), new(-19f, LevelFrame.Ground, 50f), new(20f, LevelFrame.Ground, 18f), new(21f, LevelFrame.Ground, 72f)],
            waves:
            [
                Wave(Footman(0), Footman(1), Footman(2), Footman(1, helmet: true)),
                Wave(ShieldBearer(0), Footman(1), ShieldBearer(2), Footman(0, helmet: true), BombCarrier(1)),
                Wave(ShieldBearer(0, helmet: true), BombCarrier(1), ShieldBearer(2, helmet: true), Footman(0), Footman(2), BombCarrier(1, helmet: true)),
            ]),
        new("Castle", EnemyVisual.Knight, 3, LevelSceneries.Castle,
            spawnPoints: [new(-10f, LevelFrame.Ground, 64f), new(10f, LevelFrame.Ground, 64f), new(0f, LevelFrame.Ground, 76f)],
            explosiveProps: [new(0f, LevelFrame.Ground, 30f), new(-8f, LevelFrame.Ground, 46f)],
            structure: new(9f, LevelFrame.Ground, 24f),
            trees: [new(-21f, LevelFrame.Ground, 40f), new(21f, LevelFrame.Ground, 44f)],
            waves:
            [
                Wave(Footman(0, helmet: true), Footman(1, helmet: true), ShieldBearer(2)),
                Wave(ShieldBearer(0, helmet: true), ShieldBearer(1, helmet: true), BombCarrier(2), Footman(0, helmet: true), Footman(1)),
                Wave([.. FromEach(3, 3, static (point, round) => round == 1 ? BombCarrier(point) : ShieldBearer(point, helmet: round == 2))]),
            ]),
        new("Fjord", EnemyVisual.Viking, 2, LevelSceneries.Fjord,
            spawnPoints: [new(-15f, LevelFrame.Ground, 56f), new(-5f, LevelFrame.Ground, 72f), new(5f, LevelFrame.Ground, 72f), new(15f, LevelFrame.Ground, 56f)],
            explosiveProps: [new(-7f, LevelFrame.Ground, 26f), new(7f, LevelFrame.Ground, 26f), new(0f, LevelFrame.Ground, 42f)],
            structure: new(-14f, LevelFrame.Ground, 32f),
            trees: [new(-22f, LevelFrame.Ground, 64f), new(22f, LevelFrame.Ground, 66f), new(20f, LevelFrame.Ground, 24f)],
            waves:
            [
                Wave([.. FromEach(4, 1, static (point, _) => Footman(point))]),
                Wave([.. FromEach(4, 2, static (point, round) => round == 1 ? ShieldBearer(point) : Footman(point, helmet: point % 2 == 0))]),
                Wave([.. FromEach(4, 2, static (point, round) => round == 1 ? BombCarrier(point) : ShieldBearer(point, helmet: true))]),
                Wave([.. FromEach(4, 3, static (point, round) => (round % 4) switch
                {
                    0 => Footman(point, helmet: true),
                    1 => ShieldBearer(point),
                    2 => Footman(point),
                    _ => BombCarrier(point, helmet: true),
                })]),
            ]),
    ];
}
