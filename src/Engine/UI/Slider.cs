namespace Engine;

/// <summary>A bar filled from its left edge in proportion to its value between the minimum and the maximum.</summary>
public sealed class Slider : Behaviour
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;

    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            _value = Clamped(_value);
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            _value = Clamped(_value);
        }
    }

    /// <summary>Kept between the minimum and the maximum.</summary>
    public float value
    {
        get => _value;
        set => _value = Clamped(value);
    }

    /// <summary>The fill fraction, 0 to 1.</summary>
    public float normalizedValue => Mathf.InverseLerp(_minValue, _maxValue, _value);

    public Color fillColor { get; set; } = Color.Green;
    public Color backgroundColor { get; set; } = new(0.1f, 0.1f, 0.1f, 0.8f);

    private float Clamped(float candidate) =>
        _maxValue >= _minValue ? Mathf.Clamp(candidate, _minValue, _maxValue) : Mathf.Clamp(candidate, _maxValue, _minValue);
}
