using Content;
using static Content.Waves;

namespace Gatewarden.Bench.Gameplay;

/// <summary>
/// The last shipped level with one wave of forty enemies, ten from each of its four points: a crowd more than
/// three times the shipped busiest wave, so the frame's cost per enemy shows.
/// </summary>
public static class CrowdLevel
{
    public const int Enemies = 40;

    public static LevelDesign Create() => LevelDesigns.All[^1] with
    {
        waves =
        [
            Wave([.. FromEach(4, Enemies / 4, static (point, round) => (round % 4) switch
            {
                0 => Footman(point, helmet: true),
                1 => ShieldBearer(point),
                2 => Footman(point),
                _ => BombCarrier(point, helmet: round > 5),
            })]),
        ],
    };
}
