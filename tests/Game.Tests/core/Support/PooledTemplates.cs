using System.Numerics;
using Core.Services.GamePool;
using Engine;

namespace Game.Tests.CoreModule.Support;

/// <summary>The order in which pooled objects were told to return and got parked.</summary>
public sealed class ReturnRecorder
{
    public List<string> lines { get; } = [];
}

/// <summary>A pooled object that writes down its returns; copies share the template's recorder.</summary>
public class RecordingPooled : MonoBehAdv
{
    public ReturnRecorder? recorder;

    public override void DestroyObject()
    {
        recorder?.lines.Add("return " + name);
        base.DestroyObject();
        recorder?.lines.Add("parked " + name);
    }
}

/// <summary>Templates of pooled objects for the tests.</summary>
public static class PooledTemplates
{
    public static RecordingPooled Create(string name, ReturnRecorder? recorder = null)
    {
        var template = SceneObject.CreateTemplate(name).AddBehaviour<RecordingPooled>();
        template.recorder = recorder;
        return template;
    }

    public static GamePool.PoolCommand AtWorld(MonoBehAdv prefab, Vector3 position, Transform? parent = null, bool hasLifetime = false, float lifetime = 10f) =>
        new(prefab, GamePool.SpawnType.World, position, Quaternion.Identity, parent, hasLifetime, lifetime);

    public static MonoBehAdv Spawn(MonoBehAdv prefab, Vector3 position = default, Transform? parent = null) =>
        GamePool.Instance.SpawnObject(AtWorld(prefab, position, parent), "")!;
}
