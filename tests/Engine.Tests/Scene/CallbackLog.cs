/*
 * Records the life cycle of a behaviour for tests to compare. Each override passes its own name to
 * Note, which writes the entry and then calls the test's hook.
 */
namespace Engine.Tests;

/// <summary>A behaviour that writes each callback it gets, as "name.Callback", into a shared list.</summary>
public sealed class CallbackLog : Behaviour
{
    public List<string> entries = new();
    public Action<CallbackLog, string>? onCallback;

    private void Note(string callback)
    {
        // The entry is written before the hook runs, so a callback whose hook throws or destroys
        // something is still on record.
        entries.Add($"{name}.{callback}");
        onCallback?.Invoke(this, callback);
    }

    protected internal override void Awake() => Note(nameof(Awake));
    protected internal override void OnEnable() => Note(nameof(OnEnable));
    protected internal override void Start() => Note(nameof(Start));
    protected internal override void Update() => Note(nameof(Update));
    protected internal override void LateUpdate() => Note(nameof(LateUpdate));
    protected internal override void OnDisable() => Note(nameof(OnDisable));
    protected internal override void OnDestroy() => Note(nameof(OnDestroy));
}
