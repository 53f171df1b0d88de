using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillo.Engine.Physics;

/// <summary>
/// A shape attached to a <see cref="PhysicsBody"/>: box, sphere, capsule or triangle mesh, placed by
/// <see cref="Center"/> and <see cref="LocalRotation"/> in the body's frame. Several colliders on one body make a
/// compound. A trigger reports what enters it and never pushes.
/// </summary>
public sealed class PhysicsCollider
{
    internal readonly List<RigidBodyShape> Shapes = new(1);
    // The primitive's shape kept from its last attachment (a pooled object switched off and on again): the same
    // size comes back with the same shape, so switching it on makes none.
    private ColliderProxyShape? _spare;
    private bool _spareStale;

    private Vector3 _size = Vector3.One;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;
    private Vector3[] _meshVertices = [];
    private int[] _meshIndices = [];
    private Vector3 _center;
    private Quaternion _localRotation = Quaternion.Identity;
    private bool _isTrigger;
    private bool _enabled = true;
    private int _layer;

    private PhysicsCollider(ColliderShape shape) => Shape = shape;

    /// <summary>A box of the given full size.</summary>
    public static PhysicsCollider Box(Vector3 size) => new(ColliderShape.Box) { _size = CheckSize(size) };

    public static PhysicsCollider Sphere(float radius) => new(ColliderShape.Sphere) { _radius = CheckRadius(radius) };

    /// <summary>A capsule of the given radius and total height (caps included) along <paramref name="direction"/>.</summary>
    public static PhysicsCollider Capsule(float radius, float height, CapsuleDirection direction = CapsuleDirection.Y) =>
        new(ColliderShape.Capsule) { _radius = CheckRadius(radius), _height = MathF.Max(0f, height), _direction = direction };

    /// <summary>A triangle mesh in the collider's frame, three indices per triangle. Degenerate triangles are dropped.</summary>
    public static PhysicsCollider Mesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("A mesh needs three indices per triangle.", nameof(indices));
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(indices));
        }
        return new PhysicsCollider(ColliderShape.Mesh) { _meshVertices = vertices.ToArray(), _meshIndices = indices.ToArray() };
    }

    /// <summary>Order of creation within its world; pairs and events are sorted by it. −1 until attached.</summary>
    public int Id { get; internal set; } = -1;

    public ColliderShape Shape { get; private set; }

    /// <summary>The body this collider is attached to, static or not; null until attached.</summary>
    public PhysicsBody? Body { get; internal set; }

    /// <summary>The non-static body this collider belongs to, or null for a collider of the static world.</summary>
    public PhysicsBody? AttachedBody => Body is { IsStatic: false } ? Body : null;

    /// <summary>Whatever the owner wants to find from the collider (the engine keeps its component here).</summary>
    public object? UserData { get; set; }

    public PhysicsMaterial? Material { get; set; }

    internal PhysicsMaterial EffectiveMaterial => Material ?? PhysicsMaterial.Default;

    /// <summary>Full size of a box.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            var size = CheckSize(value);
            if (size != _size) _spareStale = true;
            _size = size;
            Rebuild();
        }
    }

    /// <summary>Radius of a sphere or capsule.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            var radius = CheckRadius(value);
            if (radius != _radius) _spareStale = true;
            _radius = radius;
            Rebuild();
        }
    }

    /// <summary>Total height of a capsule, caps included; never less than the diameter in effect.</summary>
    public float Height
    {
        get => _height;
        set
        {
            var height = MathF.Max(0f, value);
            if (height != _height) _spareStale = true;
            _height = height;
            Rebuild();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            if (value != _direction) _spareStale = true;
            _direction = value;
            Rebuild();
        }
    }

    public ReadOnlySpan<Vector3> MeshVertices => _meshVertices;
    public ReadOnlySpan<int> MeshIndices => _meshIndices;

    /// <summary>Offset of the shape from the body's origin, in the body's frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Rebuild();
        }
    }

    /// <summary>Rotation of the shape in the body's frame.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            Rebuild();
        }
    }

    /// <summary>Places the shape in the body's frame in one go.</summary>
    public void SetLocalPose(Vector3 center, Quaternion rotation)
    {
        _center = center;
        _localRotation = Quaternion.Normalize(rotation);
        // A moved shape keeps its contacts: wheels and doors move inside their body every step.
        if (Body is { IsStatic: false } && Shape != ColliderShape.Mesh && Shapes.Count > 0)
            Body.MoveCollider(this);
        else
            Rebuild();
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            Body?.OnColliderChanged(this, dropContacts: true);
        }
    }

    /// <summary>A disabled collider touches nothing and is invisible to queries; its trigger pairs exit.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Body?.OnColliderChanged(this, dropContacts: true);
        }
    }

    /// <summary>The collider's layer, 0 to 31; a change takes effect at the next step.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= PhysicsLayers.Count)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            if (_layer == value)
                return;
            _layer = value;
            Body?.DropContacts();
        }
    }

    /// <summary>The world-space box around the collider as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Body == null || Shapes.Count == 0)
                return default;
            var orientation = Body.Jitter.Orientation;
            var position = Body.Jitter.Position;
            JBoundingBox total = default;
            for (var i = 0; i < Shapes.Count; i++)
            {
                Shapes[i].CalculateBoundingBox(in orientation, in position, out var box);
                total = i == 0 ? box : JBoundingBox.CreateMerged(in total, in box);
            }
            return new Bounds(total.Min, total.Max);
        }
    }

    /// <summary>Solid colliders give their body mass; triggers and meshes do not.</summary>
    internal bool IsSolidVolume => !_isTrigger && Shape != ColliderShape.Mesh;

    /// <summary>Volume at unit density, used to weigh the shapes of a compound.</summary>
    internal float Volume => Shape switch
    {
        ColliderShape.Box => _size.X * _size.Y * _size.Z,
        ColliderShape.Sphere => 4f / 3f * MathF.PI * _radius * _radius * _radius,
        ColliderShape.Capsule => MathF.PI * _radius * _radius * (CylinderLength + 4f / 3f * _radius),
        _ => 0f,
    };

    private float CylinderLength => MathF.Max(0f, _height - 2f * _radius);

    /// <summary>Creates the library shapes, placed for a body whose centre of mass is at <paramref name="centerOfMass"/>.</summary>
    internal void BuildShapes(Vector3 centerOfMass)
    {
        Shapes.Clear();
        if (Shape == ColliderShape.Mesh)
        {
            BuildMesh(centerOfMass);
            return;
        }

        if (_spare != null)
        {
            Shapes.Add(_spare);
            _spare = null;
            if (!_spareStale || ResizeShapes())
            {
                _spareStale = false;
                PlaceShapes(centerOfMass);
                return;
            }
            Shapes.Clear();
        }
        _spareStale = false;
        RigidBodyShape inner = Shape switch
        {
            ColliderShape.Box => new BoxShape(_size),
            ColliderShape.Sphere => new SphereShape(_radius),
            _ => new CapsuleShape(_radius, CylinderLength),
        };
        JMatrix rotation = JMatrix.CreateFromQuaternion(ShapeRotation());
        Shapes.Add(new ColliderProxyShape(this, inner, _center - centerOfMass, rotation));
    }

    /// <summary>
    /// Gives the primitive kept from the last attachment the collider's size in place, so that a collider whose size
    /// follows an animated scale keeps one shape and makes none each step; false when there is none to resize.
    /// </summary>
    internal bool ResizeShapes()
    {
        if (Shape == ColliderShape.Mesh || Shapes.Count != 1 || Shapes[0] is not ColliderProxyShape proxy)
            return false;
        switch (proxy.OriginalShape)
        {
            case BoxShape box when Shape == ColliderShape.Box:
                box.Size = _size;
                break;
            case SphereShape sphere when Shape == ColliderShape.Sphere:
                sphere.Radius = _radius;
                break;
            case CapsuleShape capsule when Shape == ColliderShape.Capsule:
                capsule.Radius = _radius;
                capsule.Length = CylinderLength;
                break;
            default:
                return false;
        }
        _spareStale = false;
        return true;
    }

    /// <summary>Builds a primitive's shape before its first attachment, kept for it as the one a detachment keeps.</summary>
    internal void ReadyShapes()
    {
        if (Body != null || Shape == ColliderShape.Mesh || _spare != null || Shapes.Count > 0)
            return;
        BuildShapes(Vector3.Zero);
        ReleaseShapes();
    }

    /// <summary>Drops the shapes after they left their body; a primitive's is kept for the next attachment.</summary>
    internal void ReleaseShapes()
    {
        if (Shape != ColliderShape.Mesh && Shapes.Count == 1 && Shapes[0] is ColliderProxyShape proxy)
            _spare = proxy;
        Shapes.Clear();
    }

    /// <summary>Moves the built shapes to the collider's pose after it or the body's centre of mass moved.</summary>
    internal void PlaceShapes(Vector3 centerOfMass)
    {
        if (Shape == ColliderShape.Mesh)
            return;
        JMatrix rotation = JMatrix.CreateFromQuaternion(ShapeRotation());
        foreach (var shape in Shapes)
        {
            var proxy = (ColliderProxyShape)shape;
            proxy.Translation = _center - centerOfMass;
            proxy.Transformation = rotation;
        }
    }

    private void BuildMesh(Vector3 centerOfMass)
    {
        var vertices = new JVector[_meshVertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = Vector3.Transform(_meshVertices[i], _localRotation) + _center - centerOfMass;
        var mesh = new TriangleMesh(vertices, _meshIndices, ignoreDegenerated: true);
        var count = mesh.Indices.Length;
        for (var i = 0; i < count; i++)
            Shapes.Add(new ColliderTriangleShape(this, mesh, i));
    }

    /// <summary>The capsule's length runs along the library's local Y; turn it onto the chosen axis.</summary>
    private Quaternion ShapeRotation()
    {
        if (Shape != ColliderShape.Capsule || _direction == CapsuleDirection.Y)
            return _localRotation;
        var axis = _direction == CapsuleDirection.X
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f)
            : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return _localRotation * axis;
    }

    private void Rebuild() => Body?.RebuildCollider(this);

    private static Vector3 CheckSize(Vector3 size)
    {
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f))
            throw new ArgumentOutOfRangeException(nameof(size), size, "A box needs a positive size on every axis.");
        return size;
    }

    private static float CheckRadius(float radius)
    {
        if (!(radius > 0f))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius must be positive.");
        return radius;
    }
}
