using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Rules.Culling;

namespace Quillo.Features.Hazards;

/// <summary>One circular area on the ground plane; it may move with its object.</summary>
public sealed class BermudaSphere : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(DisableObjectsInMultipleAreas? observer)
    {
        this.observer = observer;
    }

    public float _radius = 1f;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float radius)
    {
        _radius = radius;
    }

    public DisableObjectsInMultipleAreas? observer;

    private Vector3 _position;

    public float Radius => _radius;
    public float Distance => _radius * _radius;

    public bool IsPlayerInArea(Vector3 playerPosition)
    {
        var at = transform.position;
        _position = new Vector3(at.X, playerPosition.Y, at.Z);
        var dx = playerPosition.X - at.X;
        var dz = playerPosition.Z - at.Z;
        return dx * dx + dz * dz <= _radius * _radius;
    }

    /// <summary>Nothing to draw outside an editor.</summary>
    public void Visualize(Color color, bool isSolid) { }
}
