using Engine;
using Main.EnemiesModule;

namespace Content;

/// <summary>The colours and the shapes of one enemy look.</summary>
public sealed record EnemyStyle(
    EnemyVisual visual,
    Material skin,
    Material tunic,
    Material trousers,
    Material metal,
    Material shieldFace,
    HelmShape helm,
    ShieldShape shield,
    float swordLength)
{
    public string Name(string part) => part + "_" + visual;

    public static IReadOnlyList<EnemyStyle> All { get; } =
    [
        new(EnemyVisual.Medieval, Primitives.Paint("Skin", 0.87f, 0.68f, 0.55f), Primitives.Paint("MedievalTunic", 0.55f, 0.2f, 0.15f),
            Primitives.Paint("MedievalTrousers", 0.35f, 0.28f, 0.2f), Primitives.Paint("Iron", 0.6f, 0.6f, 0.62f),
            Primitives.Paint("MedievalShield", 0.2f, 0.35f, 0.65f), HelmShape.Cap, ShieldShape.Round, 0.8f),
        new(EnemyVisual.Japan, Primitives.Paint("Skin", 0.9f, 0.76f, 0.6f), Primitives.Paint("JapanTunic", 0.15f, 0.15f, 0.18f),
            Primitives.Paint("JapanTrousers", 0.4f, 0.12f, 0.12f), Primitives.Paint("Lacquer", 0.55f, 0.08f, 0.06f),
            Primitives.Paint("JapanShield", 0.75f, 0.62f, 0.3f), HelmShape.Wide, ShieldShape.Tall, 1.05f),
        new(EnemyVisual.Viking, Primitives.Paint("Skin", 0.92f, 0.74f, 0.62f), Primitives.Paint("VikingTunic", 0.3f, 0.42f, 0.25f),
            Primitives.Paint("VikingTrousers", 0.45f, 0.38f, 0.3f), Primitives.Paint("Bronze", 0.65f, 0.48f, 0.25f),
            Primitives.Paint("VikingShield", 0.7f, 0.55f, 0.3f), HelmShape.Horned, ShieldShape.Round, 0.75f),
        new(EnemyVisual.Knight, Primitives.Paint("Skin", 0.85f, 0.66f, 0.52f), Primitives.Paint("KnightTabard", 0.9f, 0.88f, 0.8f),
            Primitives.Paint("KnightMail", 0.45f, 0.46f, 0.5f), Primitives.Paint("Steel", 0.78f, 0.8f, 0.84f),
            Primitives.Paint("KnightShield", 0.7f, 0.1f, 0.12f), HelmShape.Great, ShieldShape.Kite, 0.95f),
    ];
}
