using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using System.Numerics;
using Quillo.Shared.Rules.Culling;

namespace Quillo.Shared.Records.Temporary;

/// <summary>A scene object switched on when a car comes closer than its distance, and its current state.</summary>
[Temporary]
public sealed class DistanceActivatorComponent : IComponent
{
    public Vector3 position;
    public float distance;
    public IActivable? activable;
    public bool activated;
}
