using System.Numerics;

namespace Quillo.Engine.Rendering.VirtualCameras;

/// <summary>
/// Several objects framed as one: the weighted centre of its members and the radius of the sphere around them.
/// A camera shot that follows or looks at this object's transform aims at the group instead; the group's own
/// object is moved to the centre each time it is measured.
/// </summary>
public sealed class TargetGroup : Behaviour
{
    private readonly List<TargetGroupMember> _members = [];

    public IReadOnlyList<TargetGroupMember> members => _members;

    public bool isEmpty
    {
        get
        {
            foreach (var m in _members)
                if (m.weight > 0f && EngineObject.IsAlive(m.target)) return false;
            return true;
        }
    }

    public void AddMember(Transform target, float weight, float radius)
    {
        for (var i = 0; i < _members.Count; i++)
        {
            if (_members[i].target != target) continue;
            _members[i] = new TargetGroupMember { target = target, weight = weight, radius = radius };
            return;
        }
        _members.Add(new TargetGroupMember { target = target, weight = weight, radius = radius });
    }

    public void RemoveMember(Transform target)
    {
        for (var i = _members.Count - 1; i >= 0; i--)
            if (_members[i].target == target) _members.RemoveAt(i);
    }

    public void Clear() => _members.Clear();

    /// <summary>The weighted centre of the live members; the object's own position when there are none.</summary>
    public Vector3 center
    {
        get
        {
            var sum = Vector3.Zero;
            var weight = 0f;
            foreach (var m in _members)
            {
                if (m.weight <= 0f || !EngineObject.IsAlive(m.target)) continue;
                sum += m.target.position * m.weight;
                weight += m.weight;
            }
            return weight > 0f ? sum / weight : transform.position;
        }
    }

    /// <summary>The radius, about <see cref="center"/>, of the sphere that holds every member's own sphere.</summary>
    public float radius
    {
        get
        {
            var c = center;
            var r = 0f;
            foreach (var m in _members)
            {
                if (m.weight <= 0f || !EngineObject.IsAlive(m.target)) continue;
                r = MathF.Max(r, Vector3.Distance(c, m.target.position) + m.radius);
            }
            return r;
        }
    }

    /// <summary>Moves the group's object to the centre and returns it.</summary>
    public Vector3 Measure()
    {
        var c = center;
        if (!isEmpty) transform.position = c;
        return c;
    }
}
