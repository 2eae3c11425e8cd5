namespace Engine;

/// <summary>Shows a primitive mesh on its object with one material per slot.</summary>
public sealed class MeshRenderer : Behaviour
{
    private PrimitiveMesh _mesh = PrimitiveMesh.Box;

    public MeshRenderer() => localBounds = UnitBounds(_mesh);

    public PrimitiveMesh mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            localBounds = UnitBounds(value);
        }
    }

    /// <summary>The mesh's box in the object's own frame, before its scale.</summary>
    public Bounds localBounds { get; set; }

    /// <summary>The material slots; replace the array or a slot to change the look.</summary>
    public Material[] materials { get; set; } = [];

    /// <summary>The first slot; setting it fills the first slot, adding one when there is none.</summary>
    public Material? material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value is null)
                return;
            if (materials.Length == 0)
                materials = [value];
            else
                materials[0] = value;
        }
    }

    /// <summary>Whether the mesh is drawn with shadows cast on other surfaces.</summary>
    public bool castShadows { get; set; } = true;

    /// <summary>The box around the mesh in world space, square to the world axes.</summary>
    public Bounds bounds
    {
        get
        {
            var matrix = transform.localToWorldMatrix;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            var lo = localBounds.min;
            var hi = localBounds.max;
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3((corner & 1) == 0 ? lo.X : hi.X, (corner & 2) == 0 ? lo.Y : hi.Y, (corner & 4) == 0 ? lo.Z : hi.Z);
                var world = Vector3.Transform(point, matrix);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
            return new Bounds((min + max) / 2f, max - min);
        }
    }

    public static Bounds UnitBounds(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Box => new Bounds(Vector3.Zero, Vector3.One),
        PrimitiveMesh.Sphere => new Bounds(Vector3.Zero, Vector3.One),
        PrimitiveMesh.Capsule or PrimitiveMesh.Cylinder => new Bounds(Vector3.Zero, new Vector3(1f, 2f, 1f)),
        PrimitiveMesh.Plane => new Bounds(Vector3.Zero, new Vector3(1f, 0f, 1f)),
        _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, null),
    };
}
