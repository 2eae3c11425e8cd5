/*
 * Adds one per event and ignores the entity and the values. The counts start at zero and cannot be
 * reset, so a test attaches a new counter after the events it wants left out.
 */
namespace Game.Tests.MetaModule;

/// <summary>Counts the fire-arrow and rain reload events that reach a view.</summary>
public sealed class SkillEventCounter : IReloadSpellListener, ISpellReadyListener, IRainOfArrowsReloadListener
{
    public int reloadSpell { get; private set; }
    public int spellReady { get; private set; }
    public int rainReload { get; private set; }

    public void OnReloadSpell(GameEntity entity, float reloadProgress, float maxReloadTime) => reloadSpell++;

    public void OnSpellReady(GameEntity entity, bool value) => spellReady++;

    public void OnRainOfArrowsReload(GameEntity entity, float reloadTimer, float maxReloadTime) => rainReload++;
}
