namespace Engine;

/// <summary>A polyline through a list of points, drawn with a width that runs from start to end.</summary>
public sealed class LineRenderer : Behaviour
{
    private Vector3[] _positions = [];

    public int positionCount
    {
        get => _positions.Length;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(positionCount), value, "A line cannot have fewer than 0 points.");
            if (value != _positions.Length)
                Array.Resize(ref _positions, value);
        }
    }

    /// <summary>Whether the points are world positions (otherwise they are in the object's own frame).</summary>
    public bool useWorldSpace { get; set; } = true;

    public float startWidth { get; set; } = 0.1f;
    public float endWidth { get; set; } = 0.1f;
    public Color startColor { get; set; } = Color.White;
    public Color endColor { get; set; } = Color.White;

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>Replaces all points; the count becomes the number given.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    public ReadOnlySpan<Vector3> positions => _positions;

    /// <summary>The world position of a point, whichever space the line is kept in.</summary>
    public Vector3 GetWorldPosition(int index) => useWorldSpace ? _positions[index] : transform.TransformPoint(_positions[index]);
}
