/*
 * Fills a root config with the templates and render settings of play: levels first, then enemies
 * with their effects, then the archer. The config objects must already exist on the root, since
 * the code only assigns into them.
 */
using Core.Configs;
using Engine;

namespace Content;

/// <summary>The levels, the enemies of the four looks with their gear, the effects around them and the archer.</summary>
public static class GameplayContent
{
    public static void AddTo(RootConfig root)
    {
        var levels = root.levelsConfig;
        levels.levels = [.. LevelDesigns.All.Select(LevelTemplates.Create)];
        levels.navMeshPrefab = NavigationSurface();
        root.scenesRenderSettingsConfig.sceneRenderSettings = LevelRenderSettings.Create();

        var enemies = root.enemiesConfig;
        var animations = EnemyAnimations.Create();
        // One animation controller serves the whole list. This list and the shield one below are
        // both built in the order of EnemyStyle.All, so the same index means the same look in
        // each.
        enemies.Enemy_style_prefabs = [.. EnemyStyle.All.Select(style => EnemyTemplates.Create(style, animations))];
        enemies.Shield_style_prefabs = [.. EnemyStyle.All.Select(ShieldDebrisTemplates.Create)];
        EffectTemplates.AddTo(enemies, levels);
        enemies.enemyMarkerSprite = EnemyMarkerTemplate.Create();

        root.playerConfig.characters = [CharacterTemplates.Archer()];
    }

    private static SceneObject NavigationSurface()
    {
        var surface = SceneObject.CreateTemplate("NavMeshSurface");
        var navMesh = surface.AddBehaviour<NavMeshSurface>();
        navMesh.cellSize = 0.5f;
        navMesh.agentRadius = 0.4f;
        return surface;
    }
}
