namespace Engine;

/// <summary>
/// Place, turn and size of a scene object relative to its parent, with the ordered children.
/// World values are worked out from the chain of parents when read.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;

    internal Transform(SceneObject sceneObject) => this.sceneObject = sceneObject;

    public SceneObject sceneObject { get; }

    /// <summary>Setting it reparents keeping the world pose, like <see cref="SetParent"/> with its default.</summary>
    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
                t = t.parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => parent is null ? sceneObject.world?.IndexOfRoot(sceneObject) ?? 0 : parent._children.IndexOf(this);

    /// <summary>The first direct child with this name, or none.</summary>
    public Transform? Find(string childName)
    {
        foreach (var child in _children)
        {
            if (child.sceneObject.name == childName)
                return child;
        }
        return null;
    }

    public Vector3 localPosition { get; set; }

    public Quaternion localRotation { get; set; } = Quaternion.Identity;

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            var changed = !value.Equals(_localScale);
            _localScale = value;
            if (changed)
                sceneObject.world?.ScaleChanged();
        }
    }

    private Vector3 _localScale = Vector3.One;

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRotation);
        set => localRotation = Rotation.Euler(value);
    }

    public Vector3 position
    {
        get => parent is null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            var q = localRotation;
            for (var t = parent; t is not null; t = t.parent)
                q = t.localRotation * q;
            return q;
        }
        set => localRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * value);
    }

    /// <summary>The world position and rotation in one walk up the parents, each exactly as its own getter gives it.</summary>
    public void GetPositionAndRotation(out Vector3 worldPosition, out Quaternion worldRotation)
    {
        var p = localPosition;
        var q = localRotation;
        for (var t = parent; t is not null; t = t.parent)
        {
            p = t.localPosition + Vector3.Transform(p * t.localScale, t.localRotation);
            q = t.localRotation * q;
        }
        worldPosition = p;
        worldRotation = q;
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>The product of the scales up the chain; exact while no parent is both turned and unevenly scaled.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = localScale;
            for (var t = parent; t is not null; t = t.parent)
                s *= t.localScale;
            return s;
        }
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>Local-to-world matrix (row vectors: <c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var m = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return parent is null ? m : m * parent.localToWorldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 point)
    {
        for (var t = this; t is not null; t = t.parent)
            point = t.localPosition + Vector3.Transform(point * t.localScale, t.localRotation);
        return point;
    }

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        if (parent is not null)
            point = parent.InverseTransformPoint(point);
        return DivideByScale(Vector3.Transform(point - localPosition, Quaternion.Inverse(localRotation)), localScale);
    }

    /// <summary>A direction from this object's frame to the world (turned, not scaled).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Turns about an axis of this object's own frame.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        localRotation = Quaternion.Normalize(localRotation * Rotation.AngleAxis(degrees, localAxis));

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp) => rotation = Rotation.LookRotation(worldTarget - position, worldUp);

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (none: the scene root). With
    /// <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent)
            return;
        if (newParent is not null)
        {
            if (newParent.IsChildOf(this))
                throw new InvalidOperationException($"'{sceneObject.name}' cannot become a child of itself or of its own descendant '{newParent.sceneObject.name}'.");
            if (newParent.sceneObject.world != sceneObject.world)
                throw new InvalidOperationException($"'{sceneObject.name}' and '{newParent.sceneObject.name}' belong to different worlds.");
            if (newParent.sceneObject.isDestroyed)
                throw new InvalidOperationException($"'{newParent.sceneObject.name}' has been destroyed.");
        }

        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;

        Detach();
        Attach(newParent);

        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotation;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = DivideByScale(worldScale, parentScale);
        }
        sceneObject.OnHierarchyChanged();
    }

    internal void Detach()
    {
        if (_parent is null)
            sceneObject.world?.RemoveRoot(sceneObject);
        else
            _parent._children.Remove(this);
        _parent = null;
    }

    /// <summary>Forgets the children of a destroyed object; they keep their parent, so their world pose still reads.</summary>
    internal void DropChildren() => _children.Clear();

    internal void Attach(Transform? newParent)
    {
        _parent = newParent;
        sceneObject.world?.HierarchyChanged();
        if (newParent is null)
            sceneObject.world?.AddRoot(sceneObject);
        else
            newParent._children.Add(this);
    }

    internal void CopyLocalValuesFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
    }

    private static Vector3 DivideByScale(Vector3 value, Vector3 scale) => new(
        scale.X == 0f ? 0f : value.X / scale.X,
        scale.Y == 0f ? 0f : value.Y / scale.Y,
        scale.Z == 0f ? 0f : value.Z / scale.Z);

    public override string ToString() => $"{sceneObject.name} (Transform)";
}
