using System.Numerics;
using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>Stands its object upright in the world when it is created, where it is.</summary>
public sealed class ObjectLeveler : Behaviour
{
    protected override void Awake() => transform.rotation = Quaternion.Identity;
}
