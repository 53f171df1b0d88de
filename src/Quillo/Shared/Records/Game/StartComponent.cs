/*
 * Plain pair of vectors, both zero until set, so a new component's direction points nowhere.
 */
using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Race start position and direction.</summary>
[Game]
public sealed class StartComponent : IComponent
{
    public Vector3 position;
    public Vector3 direction;
}
