namespace Core.Components;

/// <summary>
/// A component whose value is kept between runs. The persistence systems see saved components only through this
/// interface: <see cref="GetValue"/> when writing, <see cref="SetValue"/> with whatever the stored text held when reading.
/// </summary>
public interface ISavebleData
{
    object GetValue { get; }

    /// <summary>Converts <paramref name="value"/> to the component's own type; a failed conversion throws and keeps the old value.</summary>
    void SetValue(object? value);

    /// <summary>Whether play could have made the value; one outside it was edited or corrupted, and is not loaded.</summary>
    bool isInGameRange => true;
}
