using System.Numerics;
using Engine;
using Main.HudModule;

namespace Content;

/// <summary>The HUD's marker of an enemy off the side of the screen: a red dot with a light rim, centred on the screen's edge so that half of it shows as a tab.</summary>
public static class EnemyMarkerTemplate
{
    public static EnemyUiMarker Create()
    {
        var marker = SceneObject.CreateTemplate("EnemyUiMarker");
        marker.AddBehaviour<UiRect>().size = new Vector2(60f, 60f);
        Dot(marker, new Color(1f, 0.9f, 0.8f, 0.9f));
        var core = marker.CreateChild("Core");
        core.AddBehaviour<UiRect>().size = new Vector2(44f, 44f);
        Dot(core, new Color(0.9f, 0.12f, 0.1f));
        return marker.AddBehaviour<EnemyUiMarker>();
    }

    private static void Dot(SceneObject obj, Color colour)
    {
        var image = obj.AddBehaviour<Image>();
        image.sprite = new Sprite(obj.name, SpriteShape.Circle);
        image.color = colour;
        image.raycastTarget = false;
    }
}
