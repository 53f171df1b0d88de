using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Culling;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Levels;

/// <summary>
/// Gives the level-of-detail group on its object a size and reference point of the designer's choosing, in place of
/// whatever the group was given, when the object starts.
/// </summary>
public sealed class LODGroupOverride : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float lodSize, Vector3 localReference)
    {
        this.lodSize = lodSize;
        this.localReference = localReference;
    }

    public float lodSize = 1f;
    public Vector3 localReference;

    protected override void Start() => OnStart();

    public void OnStart()
    {
        var group = GetComponent<LODGroup>();
        if (group == null)
            return;
        group.size = lodSize;
        group.localReferencePoint = localReference;
    }
}
