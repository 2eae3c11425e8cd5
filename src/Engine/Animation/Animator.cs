namespace Engine;

/// <summary>
/// Drives an animation by named parameters of its controller. Values stay as set; a trigger stays pending
/// until the end of the frame, when it fires (unless it was reset before) and the time of firing is kept for
/// the host to show. A name the controller does not have is logged once and otherwise ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    private float[] _values = [];
    private bool[] _pending = [];
    private float[] _firedAt = [];
    private HashSet<int> _reported = new();

    public AnimatorController? controller
    {
        get;
        set
        {
            field = value;
            var count = value?.parameters.Count ?? 0;
            _values = new float[count];
            _pending = new bool[count];
            _firedAt = new float[count];
            for (var i = 0; i < count; i++)
            {
                _values[i] = value!.parameters[i].defaultValue;
                _firedAt[i] = float.NegativeInfinity;
            }
            currentState = value?.defaultState;
            stateTime = 0f;
        }
    }

    /// <summary>The state last played (the controller's first one at the start).</summary>
    public string? currentState { get; private set; }

    /// <summary>Seconds spent in the current state while enabled.</summary>
    public float stateTime { get; private set; }

    /// <summary>The id of a parameter name, the same for every controller; work it out once and keep it.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the UTF-16 code units: stable across runs, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }

    public float GetFloat(string name) => GetFloat(StringToHash(name), name);
    public float GetFloat(int id) => GetFloat(id, null);
    public void SetFloat(string name, float value) => Set(StringToHash(name), name, AnimatorParameterType.Float, value);
    public void SetFloat(int id, float value) => Set(id, null, AnimatorParameterType.Float, value);

    public int GetInteger(string name) => (int)Get(StringToHash(name), name, AnimatorParameterType.Int);
    public int GetInteger(int id) => (int)Get(id, null, AnimatorParameterType.Int);
    public void SetInteger(string name, int value) => Set(StringToHash(name), name, AnimatorParameterType.Int, value);
    public void SetInteger(int id, int value) => Set(id, null, AnimatorParameterType.Int, value);

    public bool GetBool(string name) => Get(StringToHash(name), name, AnimatorParameterType.Bool) != 0f;
    public bool GetBool(int id) => Get(id, null, AnimatorParameterType.Bool) != 0f;
    public void SetBool(string name, bool value) => Set(StringToHash(name), name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetBool(int id, bool value) => Set(id, null, AnimatorParameterType.Bool, value ? 1f : 0f);

    public void SetTrigger(string name) => SetPending(StringToHash(name), name, true);
    public void SetTrigger(int id) => SetPending(id, null, true);
    public void ResetTrigger(string name) => SetPending(StringToHash(name), name, false);
    public void ResetTrigger(int id) => SetPending(id, null, false);

    /// <summary>Whether the trigger is set and waiting for the end of the frame.</summary>
    public bool IsTriggerPending(string name) => Index(StringToHash(name), name, AnimatorParameterType.Trigger) is var i && i >= 0 && _pending[i];

    /// <summary>Seconds since the trigger last fired; infinity when it never did.</summary>
    public float TimeSinceTrigger(string name)
    {
        var index = Index(StringToHash(name), name, AnimatorParameterType.Trigger);
        return index < 0 ? float.PositiveInfinity : world.time.time - _firedAt[index];
    }

    /// <summary>Jumps to the named state from its beginning.</summary>
    public void Play(string state)
    {
        if (controller is not null && !controller.HasState(state))
        {
            ReportOnce(StringToHash("state:" + state), $"The animator of '{name}' has no state '{state}'.");
            return;
        }
        currentState = state;
        stateTime = 0f;
    }

    protected internal override void LateUpdate()
    {
        stateTime += world.time.deltaTime;
        for (var i = 0; i < _pending.Length; i++)
        {
            if (!_pending[i])
                continue;
            _pending[i] = false;
            _firedAt[i] = world.time.time;
        }
    }

    protected internal override void OnCopied(CopyMap map) => _reported = new HashSet<int>();

    private float GetFloat(int id, string? parameterName) => Get(id, parameterName, AnimatorParameterType.Float);

    private float Get(int id, string? parameterName, AnimatorParameterType type)
    {
        var index = Index(id, parameterName, type);
        return index < 0 ? 0f : _values[index];
    }

    private void Set(int id, string? parameterName, AnimatorParameterType type, float value)
    {
        var index = Index(id, parameterName, type);
        if (index >= 0)
            _values[index] = value;
    }

    private void SetPending(int id, string? parameterName, bool pending)
    {
        var index = Index(id, parameterName, AnimatorParameterType.Trigger);
        if (index >= 0)
            _pending[index] = pending;
    }

    private int Index(int id, string? parameterName, AnimatorParameterType type)
    {
        var index = controller?.IndexOf(id) ?? -1;
        if (index < 0)
        {
            ReportOnce(id, $"The animator of '{name}' has no parameter '{parameterName ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}'.");
            return -1;
        }
        var actual = controller!.parameters[index].type;
        if (actual != type)
        {
            ReportOnce(id, $"The parameter '{controller.parameters[index].name}' of the animator of '{name}' is a {actual}, not a {type}.");
            return -1;
        }
        return index;
    }

    private void ReportOnce(int key, string message)
    {
        if (_reported.Add(key))
            (sceneObject.world?.log ?? Log.current).Warning(message);
    }
}
