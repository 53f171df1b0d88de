using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>A wheel's visual holder; its first child is the wheel model.</summary>
public sealed class CarWheel : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(int idWheel)
    {
        this.idWheel = idWheel;
    }

    public int idWheel;

    private Transform? _child;

    public Transform? Child => _child ??= transform.childCount > 0 ? transform.GetChild(0) : null;
}
