using System.Collections;
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Scenes;

namespace Quillo.Engine;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to the parent, and the derived world
/// placement. Frame: left-handed, +X right, +Y up, +Z forward; right, up and forward are the rotation applied to
/// +X, +Y and +Z. Children keep their order (the sibling index), which drawing order and layouts use.
/// </summary>
public sealed class Transform : Component, IEnumerable<Transform>
{
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    // World placement, worked out when first read after a change here or in a parent.
    private bool _dirty = true;
    private Matrix4x4 _localToWorld;
    private Quaternion _worldRotation;

    internal Transform() { }

    // ----- local placement

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler degrees (z, then x, then y), each 0..360.</summary>
    public Vector3 localEulerAngles
    {
        get => _localRotation.ToEulerAngles();
        set => localRotation = QuaternionExt.Euler(value);
    }

    // ----- world placement

    public Vector3 position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.ToEulerAngles();
        set => rotation = QuaternionExt.Euler(value);
    }

    /// <summary>World scale as the product of the local scales up the chain (exact without rotated, non-uniform parents).</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _parent.lossyScale * _localScale;

    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    public Matrix4x4 worldToLocalMatrix =>
        Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = QuaternionExt.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = QuaternionExt.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = QuaternionExt.LookRotation(value);
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 local, Quaternion localRot)
    {
        _localPosition = local;
        _localRotation = Quaternion.Normalize(localRot);
        MarkDirty();
    }

    private void MarkDirty()
    {
        if (_dirty) return; // a dirty transform's children are already dirty
        _dirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _parent.Refresh();
            _localToWorld = local * _parent._localToWorld;
            _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation);
        }
        _dirty = false;
    }

    // ----- conversions

    /// <summary>A point in this transform's local space, in world space (position, rotation and scale).</summary>
    public Vector3 TransformPoint(Vector3 point)
    {
        Refresh();
        return Vector3.Transform(point, _localToWorld);
    }

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        Refresh();
        if (Matrix4x4.Invert(_localToWorld, out var inverse)) return Vector3.Transform(point, inverse);
        // A zero scale has no inverse: undo the placement without the scale.
        return Vector3.Transform(point - _localToWorld.Translation, Quaternion.Inverse(_worldRotation));
    }

    /// <summary>A direction in local space, in world space: rotation only, length kept.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    /// <summary>A vector in local space, in world space: rotation and scale, no translation.</summary>
    public Vector3 TransformVector(Vector3 vector)
    {
        Refresh();
        return Vector3.TransformNormal(vector, _localToWorld);
    }

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, worldToLocalMatrix);

    // ----- movement

    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) =>
        Translate(new Vector3(x, y, z), relativeTo);

    public void Translate(Vector3 translation, Transform? relativeTo) =>
        position += relativeTo != null ? relativeTo.TransformDirection(translation) : translation;

    /// <summary>Turns by Euler degrees (z, x, y) about the local axes or the world axes.</summary>
    public void Rotate(Vector3 eulerAngles, Space relativeTo = Space.Self)
    {
        var turn = QuaternionExt.Euler(eulerAngles);
        if (relativeTo == Space.Self) localRotation = _localRotation * turn;
        else rotation = turn * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        var turn = QuaternionExt.AngleAxis(angle, axis);
        if (relativeTo == Space.Self) localRotation = _localRotation * turn;
        else rotation = turn * rotation;
    }

    /// <summary>Turns about a world axis through a world point, moving and rotating.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var turn = QuaternionExt.AngleAxis(angle, axis);
        position = point + Vector3.Transform(position - point, turn);
        rotation = turn * rotation;
    }

    /// <summary>Turns forward towards a world point, with up as near <paramref name="worldUp"/> as it can be.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - position;
        if (direction.LengthSquared() > 0f) rotation = QuaternionExt.LookRotation(direction, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    // ----- hierarchy

    /// <summary>The parent; setting it keeps the world placement.</summary>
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
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Moves under <paramref name="newParent"/> (null: a root of the object's scene), last among its siblings.
    /// With <paramref name="worldPositionStays"/> the world placement is kept; otherwise the local one.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        if (newParent != null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"cannot put {name} under its own descendant {newParent.name}");
        if (newParent is { _destroyed: true })
            throw new InvalidOperationException($"cannot put {name} under a destroyed object");

        var worldPosition = Vector3.Zero;
        var worldRotation = Quaternion.Identity;
        var worldScale = Vector3.One;
        if (worldPositionStays)
        {
            worldPosition = position;
            worldRotation = rotation;
            worldScale = lossyScale;
        }

        var self = gameObject;
        if (_parent != null) _parent._children.Remove(this);
        else self._scene._roots.Remove(self);

        _parent = newParent;
        var scene = self._scene;
        if (newParent != null)
        {
            newParent._children.Add(this);
            scene = newParent.gameObject._scene;
        }
        else scene._roots.Add(self);
        if (scene != self._scene) SetSceneBelow(self, scene);

        _dirty = false;
        MarkDirty();
        if (worldPositionStays)
        {
            if (newParent == null) _localScale = worldScale;
            else
            {
                var parentScale = newParent.lossyScale;
                _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y),
                    Divide(worldScale.Z, parentScale.Z));
            }
            rotation = worldRotation;
            position = worldPosition;
        }
        self.RefreshActive();
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    internal static void SetSceneBelow(SceneObject o, Scene scene)
    {
        o._scene = scene;
        var children = o.transform._children;
        for (var i = 0; i < children.Count; i++) SetSceneBelow(children[i].gameObject, scene);
    }

    public int GetSiblingIndex() =>
        _parent != null ? _parent._children.IndexOf(this) : gameObject._scene._roots.IndexOf(gameObject);

    /// <summary>Moves among the siblings to <paramref name="index"/>, clamped to the valid range.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent != null) MoveWithin(_parent._children, this, index);
        else MoveWithin(gameObject._scene._roots, gameObject, index);
    }

    private static void MoveWithin<T>(List<T> list, T item, int index)
    {
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A child by name, or a descendant by a path "A/B/C"; null when there is none.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var start = 0;
        while (current != null && start <= path.Length)
        {
            var slash = path.IndexOf('/', start);
            var end = slash < 0 ? path.Length : slash;
            var span = path.AsSpan(start, end - start);
            Transform? next = null;
            for (var i = 0; i < current._children.Count; i++)
            {
                if (span.SequenceEqual(current._children[i].name))
                {
                    next = current._children[i];
                    break;
                }
            }
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>Makes every child a root of the scene, keeping world placement.</summary>
    public void DetachChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null, true);
    }

    internal void DetachForDestroy()
    {
        var self = gameObject;
        if (_parent != null) _parent._children.Remove(this);
        else self._scene._roots.Remove(self);
        _parent = null;
    }

    public ChildEnumerator GetEnumerator() => new(this);
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the direct children in sibling order without allocating.</summary>
    public struct ChildEnumerator : IEnumerator<Transform>
    {
        private readonly Transform _owner;
        private int _index;

        internal ChildEnumerator(Transform owner)
        {
            _owner = owner;
            _index = -1;
        }

        public Transform Current => _owner._children[_index];
        object IEnumerator.Current => Current;
        public bool MoveNext() => ++_index < _owner._children.Count;
        public void Reset() => _index = -1;
        public void Dispose() { }
    }
}
