using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Weather;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Levels;

/// <summary>
/// Hot air over a road: keeps its surface's heat-haze material told where the surface lies (its right edge, its
/// width and its right axis) and how fast the shimmer travels (<see cref="distance"/>, metres a second). A distance
/// of exactly -1 leaves the material as it is.
/// </summary>
public sealed class MirageScript : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float distance)
    {
        this.distance = distance;
    }

    public float distance;
    public MeshRenderer? mesh;
    public MeshFilter? filter;
    private string _rightId = string.Empty, _timeMoveId = string.Empty, _distanceId = string.Empty, _rightDirectionId = string.Empty;
    private readonly float _prevDistance = -1f;

    protected override void Start()
    {
        mesh = GetComponent<MeshRenderer>();
        filter = GetComponent<MeshFilter>();
        _rightId = Material.HazeRightProperty;
        _timeMoveId = Material.HazeTimeMoveProperty;
        _distanceId = Material.HazeDistanceProperty;
        _rightDirectionId = Material.HazeRightDirectionProperty;
    }

    protected override void Update()
    {
        if (distance == _prevDistance || mesh == null)
            return;
        var material = mesh.material;
        if (material == null)
            return;
        var r = transform.right;
        var bounds = mesh.bounds;
        material.SetVector(_rightDirectionId, new Vector4(r.X, -r.Y, -r.Z, 0f));
        material.SetFloat(_rightId, bounds.max.X);
        material.SetFloat(_timeMoveId, distance);
        material.SetFloat(_distanceId, bounds.extents.X * 2f);
    }
}
