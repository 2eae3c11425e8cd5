using Ecs;

namespace Core.SystemsGroup.DataStorage;

/// <summary>Loads and saves entities through the preference store, first in every frame.</summary>
public sealed class DataStorageGroupSystems : Feature
{
    public DataStorageGroupSystems(Contexts contexts)
    {
        Add(new LoadDataSystem(contexts));
        Add(new SaveDataSystem(contexts));
    }
}
