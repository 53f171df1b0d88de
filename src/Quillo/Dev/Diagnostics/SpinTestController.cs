using Quillo.Shared.Core;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Dev.Diagnostics;

/// <summary>A developer's test script: turns its object about the world's up axis, ten degrees a second.</summary>
public sealed class SpinTestController : Behaviour
{
    public const float DegreesPerSecond = 10f;

    /// <summary>Set in scenes; not read.</summary>
    public SceneObject? target;

    protected override void Update() =>
        transform.rotation = QuaternionExt.AngleAxis(DegreesPerSecond * Time.deltaTime, Vector3.UnitY) * transform.rotation;
}
