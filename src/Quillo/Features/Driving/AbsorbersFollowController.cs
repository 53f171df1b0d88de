using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>
/// Keeps a car model's axle absorbers centred between the suspension points of their two wheels as the wheels spring,
/// after all of the frame's movement. Their turn is the model's own.
/// </summary>
public sealed class AbsorbersFollowController : Behaviour
{
    [Serializable]
    public sealed class AbsorberData
    {
        public Transform? absorber;
        public ZarvWheelComponent? wheel1;
        public ZarvWheelComponent? wheel2;
    }

    public AbsorberData forwardAbsorber = new();
    public AbsorberData rearAbsorber = new();

    protected override void LateUpdate()
    {
        Follow(forwardAbsorber);
        Follow(rearAbsorber);
    }

    private static void Follow(AbsorberData axle)
    {
        if (axle.absorber == null || axle.wheel1?.suspensionTransform is not { } first || axle.wheel2?.suspensionTransform is not { } second)
            return;
        var p1 = first.position;
        var p2 = second.position;
        axle.absorber.position = p2 + (p1 - p2) * 0.5f;
    }
}
