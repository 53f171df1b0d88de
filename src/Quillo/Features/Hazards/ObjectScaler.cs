using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>Makes its object pulse with all the others while it is shown.</summary>
public sealed class ObjectScaler : Behaviour
{
    protected override void OnEnable() => ObjectScalerManager.Instance.Add(transform);

    protected override void OnDisable()
    {
        ObjectScalerManager.Existing?.Remove(transform);
    }
}
