using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>
/// A shape of a scene object in the physics world. It belongs to the nearest <see cref="Rigidbody"/> on its object
/// or above it, with which it moves as one compound; without one it is part of the static world (it may still be
/// moved by its transform). Its layer is its object's layer. The world scale of the object scales the shape.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private PhysicsMaterial? _material;

    [NonSerialized] internal PhysicsCollider? _physics;
    // The collider kept from the last attachment, taken up again at the next: a pooled object switched on again
    // makes no new one.
    [NonSerialized] private PhysicsCollider? _sparePhysics;
    [NonSerialized] private PhysicsBody? _spareOwnBody;
    [NonSerialized] internal PhysicsModule? _module;
    [NonSerialized] internal Rigidbody? _rigidbody;
    [NonSerialized] internal PhysicsBody? _ownBody;
    [NonSerialized] private Vector3 _placedPosition;
    [NonSerialized] private Quaternion _placedRotation;
    [NonSerialized] private Vector3 _placedScale;

    /// <summary>A trigger reports what enters it and pushes nothing.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            if (_physics != null) _physics.IsTrigger = value;
        }
    }

    /// <summary>Friction and bounce of the surface; null for the default material.</summary>
    public PhysicsMaterial? material
    {
        get => _material;
        set
        {
            _material = value;
            if (_physics != null) _physics.Material = value;
        }
    }

    /// <summary>The same as <see cref="material"/>: materials are shared objects here.</summary>
    public PhysicsMaterial? sharedMaterial
    {
        get => material;
        set => material = value;
    }

    /// <summary>The rigid body this collider moves with, or null when it is part of the static world.</summary>
    public Rigidbody? attachedRigidbody => _rigidbody;

    /// <summary>The world box around the collider; empty while it is not in the world.</summary>
    public Bounds bounds => _physics?.Bounds ?? default;

    /// <summary>The world's collider behind this component, while it is in the world.</summary>
    public PhysicsCollider? physicsCollider => _physics;

    /// <summary>The shape for the given world scale of the object.</summary>
    private protected abstract PhysicsCollider CreateShape(Vector3 scale);

    /// <summary>Brings an existing shape to the given world scale and the component's current values.</summary>
    private protected abstract void UpdateShape(PhysicsCollider shape, Vector3 scale);

    /// <summary>The shape's centre in the object's own frame.</summary>
    private protected abstract Vector3 LocalCenter { get; }

    /// <summary>Call after changing a size: the shape follows at once.</summary>
    private protected void ShapeChanged()
    {
        if (_physics != null) UpdateShape(_physics, _placedScale);
    }

    private protected void CenterChanged()
    {
        if (_physics != null) Place();
    }

    protected sealed override void OnEnable()
    {
        _module = PhysicsModule.Of(gameObject._engine);
        _module.Add(this);
        Attach();
    }

    protected sealed override void OnDisable()
    {
        Detach();
        _module?.Remove(this);
    }

    protected override void OnDestroy()
    {
        if (_spareOwnBody is { } spare)
            spare.World.RemoveBody(spare);
        _spareOwnBody = null;
    }

    /// <summary>
    /// Makes now the fixed-world body this collider stands on should its rigid body leave the world while the collider
    /// stays switched on (the rigid body switched off on its own, its object left on): the collider then takes up this
    /// body instead of making one in that frame. A collider its object's switch-off is on its way to needs none: it
    /// leaves the world with its body. A collider first switched on before the rigid body on its object stands on
    /// such a body too, for that moment (a crate's planks): made while the collider is still off, the first switch-on
    /// takes it up.
    /// </summary>
    public void ReadyOwnBody()
    {
        if (_destroying || _destroyed || _ownBody != null || _spareOwnBody is { IsValid: true })
            return;
        var world = (_module ?? PhysicsModule.Of(gameObject._engine)).World;
        var spare = world.CreateStaticBody(transform.position, transform.rotation);
        world.Park(spare);
        _spareOwnBody = spare;
    }

    /// <summary>
    /// Makes now, while the object is switched off, the shape this collider takes up when it is first switched on
    /// (with <see cref="Rigidbody.ReadyBody"/>, for an object first switched on in the middle of a race). A mesh's
    /// collider is made from its mesh at each attachment and is left alone.
    /// </summary>
    public void ReadyShape()
    {
        if (_physics != null || _sparePhysics != null || this is MeshCollider || _destroying || _destroyed)
            return;
        var shape = CreateShape(AbsScale(transform.lossyScale));
        shape.ReadyShapes();
        _sparePhysics = shape;
    }

    /// <summary>Joins the nearest running rigid body above, or the static world.</summary>
    internal void Attach()
    {
        var module = _module!;
        var rigidbody = FindRigidbody();
        if (rigidbody != null && this is MeshCollider && !rigidbody.isKinematic)
        {
            EngineDiagnostics.Warn(gameObject._engine,
                $"Mesh collider on \"{name}\" is static: a mesh cannot ride the dynamic body of \"{rigidbody.name}\"");
            rigidbody = null;
        }
        if (_physics != null && rigidbody == _rigidbody)
            return;
        Detach();

        _placedScale = AbsScale(transform.lossyScale);
        if (_sparePhysics != null)
        {
            _physics = _sparePhysics;
            _sparePhysics = null;
            UpdateShape(_physics, _placedScale);
        }
        else
        {
            _physics = CreateShape(_placedScale);
        }
        _physics.IsTrigger = _isTrigger;
        _physics.Material = _material;
        _physics.Layer = gameObject.layer & 31;
        _physics.UserData = this;
        _rigidbody = rigidbody;
        PlaceLocal(out var center, out var rotation);
        _physics.SetLocalPose(center, rotation);
        if (rigidbody != null)
        {
            rigidbody._body!.AddCollider(_physics);
        }
        else
        {
            if (_spareOwnBody is { IsValid: true } spare && spare.World == module.World)
            {
                module.World.Unpark(spare, transform.position, transform.rotation);
                _ownBody = spare;
            }
            else
            {
                _ownBody = module.World.CreateStaticBody(transform.position, transform.rotation);
            }
            _spareOwnBody = null;
            _ownBody.UserData = this;
            _ownBody.AddCollider(_physics);
        }
        _placedPosition = transform.position;
        _placedRotation = transform.rotation;
    }

    /// <summary>Leaves the world; the pairs it was in end at the next step.</summary>
    internal void Detach()
    {
        if (_physics == null)
            return;
        var physics = _physics;
        _physics = null;
        var rigidbody = _rigidbody;
        _rigidbody = null;
        if (_ownBody != null)
        {
            // Kept for when the collider is switched on again, unless it is going for good.
            if (_destroying || _destroyed)
                _module?.World.RemoveBody(_ownBody);
            else
            {
                _module?.World.Park(_ownBody);
                _spareOwnBody = _ownBody;
            }
            _ownBody = null;
        }
        else if (rigidbody?._body is { IsValid: true } body)
        {
            body.RemoveCollider(physics);
        }
        // A mesh's collider is made again from its mesh each time; a primitive's keeps its shape.
        if (this is not MeshCollider && physics.Body == null)
            _sparePhysics = physics;
    }

    /// <summary>Before a step: follows its object's layer, scale and placement.</summary>
    internal void Sync()
    {
        var physics = _physics;
        if (physics == null)
            return;
        var layer = gameObject.layer & 31;
        if (physics.Layer != layer)
            physics.Layer = layer;

        var t = transform;
        var scale = AbsScale(t.lossyScale);
        if (scale != _placedScale)
        {
            _placedScale = scale;
            UpdateShape(physics, scale);
            Place();
            return;
        }

        if (_ownBody != null)
        {
            var position = t.position;
            var rotation = t.rotation;
            if (position != _placedPosition || rotation != _placedRotation)
            {
                _placedPosition = position;
                _placedRotation = rotation;
                _ownBody.SetPose(position, rotation);
            }
        }
        else if (_rigidbody != null && !ReferenceEquals(t, _rigidbody.transform))
        {
            // A child collider may be moved inside its body (a wheel's stop, a door).
            PlaceLocal(out var center, out var localRotation);
            // A ball is the same whichever way it turns (a wheel's spin).
            if (Vector3.DistanceSquared(center, physics.Center) > 1e-10f ||
                physics.Shape != ColliderShape.Sphere && MathF.Abs(Quaternion.Dot(localRotation, physics.LocalRotation)) < 1f - 1e-6f)
            {
                physics.SetLocalPose(center, localRotation);
            }
        }
    }

    private void Place()
    {
        if (_physics == null)
            return;
        PlaceLocal(out var center, out var rotation);
        _physics.SetLocalPose(center, rotation);
    }

    /// <summary>The shape's pose in its body's frame: the rigid body's, or its own static body's.</summary>
    private void PlaceLocal(out Vector3 center, out Quaternion rotation)
    {
        var t = transform;
        var worldCenter = t.TransformPoint(LocalCenter);
        var worldRotation = t.rotation;
        Vector3 bodyPosition;
        Quaternion bodyRotation;
        if (_rigidbody != null)
        {
            bodyPosition = _rigidbody.transform.position;
            bodyRotation = _rigidbody.transform.rotation;
        }
        else
        {
            bodyPosition = t.position;
            bodyRotation = worldRotation;
        }
        var inverse = Quaternion.Conjugate(bodyRotation);
        center = Vector3.Transform(worldCenter - bodyPosition, inverse);
        rotation = Quaternion.Normalize(inverse * worldRotation);
    }

    private Rigidbody? FindRigidbody()
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var rigidbody = t.gameObject.GetComponent<Rigidbody>();
            if (rigidbody is { _body: { IsValid: true } })
                return rigidbody;
        }
        return null;
    }

    private static Vector3 AbsScale(Vector3 scale) => Vector3.Abs(scale);

    /// <summary>Largest of two scale components, for a radius across them.</summary>
    private protected static float Max(float a, float b) => MathF.Max(a, b);

    /// <summary>The smallest radius or box side a shape is given, so that the physics never meets a flat one.</summary>
    private protected const float MinExtent = 1e-4f;

    /// <summary>A radius as set: its size, never below <see cref="MinExtent"/>.</summary>
    private protected static float ValidRadius(float value) => MathF.Max(MinExtent, MathF.Abs(value));
}
