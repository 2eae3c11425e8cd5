/*
 * Builds the effect and pop-up templates and stores them in the enemy and level configs through
 * AddTo. The blast and the death puff carry a behaviour that destroys them when their particles
 * end. The health bar and the headshot pop-up are world-space canvases, laid out in canvas units
 * and scaled down to world size.
 */
using System.Numerics;
using Core.Configs;
using Engine;
using Main.EnemiesModule;

namespace Content;

/// <summary>What appears around enemies and blasts: the death and explosion effects, the death material, the health bar and the headshot pop-up.</summary>
public static class EffectTemplates
{
    // Explosives stand on the ground: a blast's look starts from their middle, not from under the ground.
    private static readonly Vector3 BlastMiddle = new(0f, 0.8f, 0f);

    public static void AddTo(EnemiesConfig enemies, LevelsConfig levels)
    {
        enemies.enemyDeathMaterial = Primitives.Paint("EnemyDeath", 0.22f, 0.22f, 0.24f);
        enemies.enemyHealthSlider = HealthBar();
        enemies.healthSliderOffset = new Vector3(0f, 2.3f, 0f);
        enemies.headshotMessage = HeadshotPopUp();
        enemies.headMessageOffset = new Vector3(0f, 0.6f, 0f);
        levels.Eff_Dead = DeathEffect();
        levels.Eff_Explosion = BlastEffect();
    }

    // A flash and a fireball over sparks thrown wide and smoke that rises slowly.
    private static SceneObject BlastEffect()
    {
        var effect = SceneObject.CreateTemplate("Eff_Explosion");
        var blast = effect.AddBehaviour<ExplosionEffect>();
        // ExplosionEffect drives these two spheres by scale: the flash reaches its full 3.5 after
        // a third of its 0.12 seconds, then shrinks and is switched off.
        blast.flash = Glow(effect, "Flash", new Color(1f, 0.95f, 0.8f), new Color(1f, 0.95f, 0.8f)).transform;
        blast.fireball = Glow(effect, "Fireball", new Color(0.95f, 0.35f, 0.05f), new Color(0.7f, 0.22f, 0.02f)).transform;
        // Both bursts are children of the effect, where ExplosionEffect collects their particles
        // in Start. It destroys the object only when neither is playing, so a longer duration here
        // keeps the whole blast alive longer.
        Burst(effect, "Sparks", duration: 0.9f, count: 48, speed: 10f, size: 0.12f, new Color(1f, 0.85f, 0.3f), gravity: 9f);
        Burst(effect, "Smoke", duration: 2.4f, count: 28, speed: 2f, size: 0.9f, new Color(0.3f, 0.28f, 0.27f, 0.85f), gravity: -1.2f);
        return effect;
    }

    private static SceneObject Glow(SceneObject parent, string name, Color color, Color emission)
    {
        // The 0.1 scale holds only until ExplosionEffect's first Update, which sets the size from
        // the blast's age.
        var glow = Shapes.Add(parent, name, PrimitiveMesh.Sphere, new Material(name, color) { emission = emission }, BlastMiddle, new Vector3(0.1f));
        // A sphere of light that threw a shadow would look like a solid ball.
        glow.GetBehaviour<MeshRenderer>()!.castShadows = false;
        return glow;
    }

    private static void Burst(SceneObject parent, string name, float duration, int count, float speed, float size, Color color, float gravity)
    {
        var burst = parent.CreateChild(name);
        burst.transform.localPosition = BlastMiddle;
        var particles = burst.AddBehaviour<ParticleEffect>();
        particles.duration = duration;
        particles.particleCount = count;
        particles.startSpeed = speed;
        particles.startSize = size;
        particles.color = color;
        particles.gravity = gravity;
    }

    // A puff of grey dust where the body was.
    private static SceneObject DeathEffect()
    {
        var effect = SceneObject.CreateTemplate("Eff_Dead");
        var particles = effect.AddBehaviour<ParticleEffect>();
        particles.duration = 1.2f;
        particles.particleCount = 24;
        particles.startSpeed = 1.5f;
        particles.startSize = 0.25f;
        particles.color = new Color(0.75f, 0.72f, 0.68f, 0.8f);
        particles.gravity = -0.5f;
        // It looks for the particles on its own object and destroys that object when it finds
        // none, so the ParticleEffect above has to sit on the root, not on a child.
        effect.AddBehaviour<DestroyWhenPlayed>();
        return effect;
    }

    private static EnemyHealthSlider HealthBar()
    {
        var bar = SceneObject.CreateTemplate("EnemyHealthSlider");
        // At this scale the 100 by 12 canvas measures 1 by 0.12 world units.
        bar.transform.localScale = new Vector3(0.01f);
        var canvas = bar.AddBehaviour<Canvas>();
        canvas.mode = CanvasMode.WorldSpace;
        canvas.size = new Vector2(100f, 12f);
        var slider = bar.AddBehaviour<Slider>();
        slider.fillColor = new Color(0.85f, 0.12f, 0.1f);
        var view = bar.AddBehaviour<EnemyHealthSlider>();
        view.slider = slider;
        return view;
    }

    // The word on a dark banner with a yellow rule under it, in the game's own font, standing above the
    // point it is shown at so the head it names stays in sight; it fades in little more than a second.
    private static HeadshotMessage HeadshotPopUp()
    {
        const float width = 260f;
        const float bannerHeight = 84f;
        const float above = 55f;
        var popUp = SceneObject.CreateTemplate("HeadshotMessage");
        // A starting size only: while there is a camera, HeadshotWord rescales the pop-up by
        // distance. At 10 units the scale is 10 * 0.06 / 84, about 0.007, which makes the banner
        // 0.6 units tall.
        popUp.transform.localScale = new Vector3(0.01f);
        var canvas = popUp.AddBehaviour<Canvas>();
        canvas.mode = CanvasMode.WorldSpace;
        // Twice the distance from the centre to the banner's top edge, 2 * (55 + 42) = 194, so a
        // canvas centred on the shown point just contains the banner and leaves its lower half
        // empty.
        canvas.size = new Vector2(width, 2f * (above + bannerHeight / 2f));
        var view = popUp.AddBehaviour<HeadshotMessage>();
        view.hideSpeed = 0.8f;
        view.image1 = Picture(popUp, "Banner", new Vector2(0f, above), new Vector2(width, bannerHeight),
            new Sprite("HeadshotBanner", SpriteShape.RoundedRectangle), new Color(0.3f, 0.05f, 0.04f, 0.85f));
        view.image2 = Picture(popUp, "Rule", new Vector2(0f, above - 34f), new Vector2(width - 40f, 4f), new Sprite("HeadshotRule"), new Color(1f, 0.82f, 0.15f));
        var word = popUp.AddBehaviour<HeadshotWord>();
        // Must equal the height the banner is drawn with, since HeadshotWord divides by it to find
        // the scale.
        word.bannerHeight = bannerHeight;
        // HeadshotWord copies this image's alpha to both labels in each LateUpdate, so the words
        // fade with the banner and the alpha of their own colours does not last.
        word.banner = view.image1;
        word.words =
        [
            Word(popUp, "Word", "ХЕДШОТ!", new Vector2(0f, above + 10f), 50f, new Color(1f, 0.85f, 0.2f)),
            Word(popUp, "WordEnglish", "HEADSHOT", new Vector2(0f, above - 22f), 16f, new Color(0.95f, 0.92f, 0.85f)),
        ];
        return view;
    }

    private static Label Word(SceneObject parent, string name, string text, Vector2 position, float fontSize, Color color)
    {
        // The box is as wide as the banner and 1.3 times the font size tall, so size 50 gets 65
        // units.
        var label = UiParts.Text(parent, name, text, position, new Vector2(260f, fontSize * 1.3f), fontSize);
        label.color = color;
        return label;
    }

    private static Image Picture(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite sprite, Color color)
    {
        var image = UiParts.Element(parent, name, position, size).AddBehaviour<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }
}
