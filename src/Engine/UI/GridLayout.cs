namespace Engine;

/// <summary>
/// Places the active children of its object in rows of <see cref="columns"/> cells, left to right and top to
/// bottom, the block of cells centred on the object. It places them as they are each frame, so children may
/// come and go.
/// </summary>
public sealed class GridLayout : Behaviour
{
    public int columns { get; set; } = 3;

    /// <summary>Canvas units from one cell's centre to the next, across and down.</summary>
    public Vector2 spacing { get; set; } = new(100f, 100f);

    protected internal override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var count = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).sceneObject.activeSelf)
                count++;
        }
        if (count == 0)
            return;

        var across = Math.Max(1, Math.Min(columns, count));
        var rows = (count + across - 1) / across;
        var corner = new Vector2(-(across - 1) * spacing.X / 2f, (rows - 1) * spacing.Y / 2f);
        var cell = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.sceneObject.activeSelf)
                continue;
            var place = corner + new Vector2(cell % across * spacing.X, -(cell / across) * spacing.Y);
            child.localPosition = new Vector3(place, child.localPosition.Z);
            cell++;
        }
    }
}
