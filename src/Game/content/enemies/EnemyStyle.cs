using Engine;
using Main.EnemiesModule;

namespace Content;

/// <summary>
/// The colours and the shapes of one enemy look. Each look has a body colour of its own and a sash across the
/// chest in its accent, so a level's enemies are known by their people at a glance; its gear stands out from
/// the body: a crest on the helmet, a boss on the shield, a raised bright blade.
/// </summary>
public sealed record EnemyStyle(
    EnemyVisual visual,
    Material skin,
    Material tunic,
    Material trousers,
    Material accent,
    float sashDegrees,
    Material metal,
    Material crest,
    Material shieldFace,
    HelmShape helm,
    ShieldShape shield,
    float swordLength)
{
    public string Name(string part) => part + "_" + visual;

    public static IReadOnlyList<EnemyStyle> All { get; } =
    [
        new(EnemyVisual.Medieval, Primitives.Paint("Skin", 0.87f, 0.68f, 0.55f), Primitives.Paint("MedievalTunic", 0.62f, 0.16f, 0.12f),
            Primitives.Paint("MedievalTrousers", 0.35f, 0.28f, 0.2f), Primitives.Paint("MedievalBaldric", 0.32f, 0.2f, 0.1f), 35f,
            Steel("Iron", 0.62f, 0.62f, 0.64f), Primitives.Paint("MedievalPlume", 0.95f, 0.85f, 0.2f),
            Primitives.Paint("MedievalShield", 0.18f, 0.34f, 0.7f), HelmShape.Cap, ShieldShape.Round, 0.85f),
        new(EnemyVisual.Japan, Primitives.Paint("Skin", 0.9f, 0.76f, 0.6f), Primitives.Paint("JapanTunic", 0.14f, 0.14f, 0.2f),
            Primitives.Paint("JapanTrousers", 0.45f, 0.1f, 0.1f), Primitives.Paint("JapanSash", 0.85f, 0.2f, 0.12f), -35f,
            Steel("Lacquer", 0.2f, 0.2f, 0.22f), Primitives.Paint("JapanCrest", 0.95f, 0.75f, 0.2f),
            Primitives.Paint("JapanShield", 0.8f, 0.65f, 0.3f), HelmShape.Wide, ShieldShape.Tall, 1.1f),
        new(EnemyVisual.Viking, Primitives.Paint("Skin", 0.92f, 0.74f, 0.62f), Primitives.Paint("VikingTunic", 0.2f, 0.3f, 0.58f),
            Primitives.Paint("VikingTrousers", 0.45f, 0.38f, 0.3f), Primitives.Paint("VikingFur", 0.5f, 0.38f, 0.26f), -30f,
            Steel("Bronze", 0.7f, 0.52f, 0.28f), Primitives.Paint("Horn", 0.95f, 0.92f, 0.8f),
            Primitives.Paint("VikingShield", 0.9f, 0.72f, 0.2f), HelmShape.Horned, ShieldShape.Round, 0.8f),
        new(EnemyVisual.Knight, Primitives.Paint("Skin", 0.85f, 0.66f, 0.52f), Primitives.Paint("KnightTabard", 0.92f, 0.9f, 0.84f),
            Primitives.Paint("KnightMail", 0.45f, 0.46f, 0.5f), Primitives.Paint("KnightCross", 0.75f, 0.1f, 0.12f), 0f,
            Steel("Steel", 0.8f, 0.82f, 0.86f), Primitives.Paint("KnightPlume", 0.75f, 0.1f, 0.12f),
            Primitives.Paint("KnightShield", 0.75f, 0.1f, 0.12f), HelmShape.Great, ShieldShape.Kite, 1f),
    ];

    // Metal catches a little light of its own, so a blade or a helmet still shows against the field far off.
    private static Material Steel(string name, float r, float g, float b) =>
        new(name, new Color(r, g, b)) { pattern = SurfacePattern.Metal, emission = new Color(r * 0.15f, g * 0.15f, b * 0.15f) };
}
