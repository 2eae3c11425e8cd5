using Ecs;

namespace Main.BattleModule;

/// <summary>Questions about the arrows on the bow, asked of a group of them without allocating.</summary>
public static class NockedArrows
{
    public static bool AnyOfType(IGroup<GameEntity> arrows, List<GameEntity> buffer, TypeArrow type)
    {
        try
        {
            foreach (var arrow in arrows.GetEntities(buffer))
            {
                if (arrow.nowTypeArrow.arrowtype == type)
                    return true;
            }
            return false;
        }
        finally
        {
            buffer.Clear();
        }
    }
}
