namespace Engine;

/// <summary>
/// What an animator can be told: its parameters and the names of its states, the first being where it
/// begins. The host turns them into motion (a walk swing, a flinch, a bow's draw).
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<int, int> _indexById = new();
    private readonly List<string> _states = new();

    public AnimatorController(string name) => this.name = name;

    public string name { get; }
    public IReadOnlyList<AnimatorParameter> parameters => _parameters;
    public IReadOnlyList<string> states => _states;
    public string? defaultState => _states.Count > 0 ? _states[0] : null;

    public AnimatorController AddFloat(string parameter, float defaultValue = 0f) => Add(new AnimatorParameter(parameter, AnimatorParameterType.Float, defaultValue));
    public AnimatorController AddInt(string parameter, int defaultValue = 0) => Add(new AnimatorParameter(parameter, AnimatorParameterType.Int, defaultValue));
    public AnimatorController AddBool(string parameter, bool defaultValue = false) => Add(new AnimatorParameter(parameter, AnimatorParameterType.Bool, defaultValue ? 1f : 0f));
    public AnimatorController AddTrigger(string parameter) => Add(new AnimatorParameter(parameter, AnimatorParameterType.Trigger));

    public AnimatorController AddState(string state)
    {
        if (_states.Contains(state))
            throw new InvalidOperationException($"The controller '{name}' already has a state '{state}'.");
        _states.Add(state);
        return this;
    }

    public bool HasState(string state) => _states.Contains(state);

    /// <summary>The position of the parameter with this id, or -1.</summary>
    public int IndexOf(int id) => _indexById.TryGetValue(id, out var index) ? index : -1;

    private AnimatorController Add(AnimatorParameter parameter)
    {
        if (!_indexById.TryAdd(parameter.id, _parameters.Count))
            throw new InvalidOperationException($"The controller '{name}' already has a parameter '{parameter.name}'.");
        _parameters.Add(parameter);
        return this;
    }
}
