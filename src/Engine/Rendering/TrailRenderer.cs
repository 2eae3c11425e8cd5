namespace Engine;

/// <summary>
/// A ribbon left behind by a moving object: while emitting, the object's position is recorded each frame,
/// and points older than <see cref="time"/> seconds fall away.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    public const int MaxPoints = 64;

    private readonly Vector3[] _points = new Vector3[MaxPoints];
    private readonly float[] _ages = new float[MaxPoints];
    private int _first;

    public bool emitting { get; set; } = true;

    /// <summary>Seconds a point of the trail lasts.</summary>
    public float time { get; set; } = 0.5f;

    public float startWidth { get; set; } = 0.05f;
    public float endWidth { get; set; }
    public Color startColor { get; set; } = Color.White;
    public Color endColor { get; set; } = Color.White.WithAlpha(0f);

    public int pointCount { get; private set; }

    /// <summary>Point 0 is the newest.</summary>
    public Vector3 GetPoint(int index) => _points[Slot(index)];

    /// <summary>How far through its life a point is, 0 new to 1 about to vanish.</summary>
    public float GetPointAge(int index) => time > 0f ? Mathf.Clamp01(_ages[Slot(index)] / time) : 1f;

    public void Clear() => pointCount = 0;

    protected internal override void LateUpdate()
    {
        var delta = world.time.deltaTime;
        for (var i = 0; i < pointCount; i++)
            _ages[Slot(i)] += delta;
        while (pointCount > 0 && _ages[Slot(pointCount - 1)] >= time)
            pointCount--;
        if (!emitting)
            return;
        _first = (_first + MaxPoints - 1) % MaxPoints;
        _points[_first] = transform.position;
        _ages[_first] = 0f;
        if (pointCount < MaxPoints)
            pointCount++;
    }

    protected internal override void OnCopied(CopyMap map) => Clear();

    private int Slot(int index)
    {
        if ((uint)index >= (uint)pointCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail has {pointCount} points.");
        return (_first + index) % MaxPoints;
    }
}
