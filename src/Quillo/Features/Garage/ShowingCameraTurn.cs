using System.Numerics;
using Quillo.Engine;
using Quillo.Features.Hazards;

namespace Quillo.Features.Garage;

/// <summary>
/// Takes a showing camera round the car on the garage's turntable: from the car's front right each time it is shown,
/// a little above it, at an even pace, and far enough that the whole car is in view whatever its size.
/// </summary>
public sealed class ShowingCameraTurn : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(cameraMove? showing, GarageCameraTarget? group, Transform? aim)
    {
        this.showing = showing;
        this.group = group;
        this.aim = aim;
    }

    public cameraMove? showing;
    public GarageCameraTarget? group;
    /// <summary>The point the camera looks at, kept over the car's middle.</summary>
    public Transform? aim;
    public float degreesPerSecond = 20f;
    public float startYaw = -40f;
    /// <summary>Degrees above the car's middle.</summary>
    public float elevation = 14f;
    /// <summary>Distance from the car per unit of its framing radius.</summary>
    public float distancePerRadius = 3.2f;
    /// <summary>How far above the car's base the camera aims, in framing radii.</summary>
    public float aimHeight = 0.2f;

    protected override void OnEnable()
    {
        if (showing != null)
            showing.rotation = new Vector3(0f, startYaw, elevation);
        Place();
    }

    protected override void Update()
    {
        if (showing != null)
            showing.rotation.Y = (showing.rotation.Y + degreesPerSecond * Time.unscaledDeltaTime) % 360f;
        Place();
    }

    private void Place()
    {
        if (showing == null || group == null || aim == null)
            return;
        var car = group.target != null && EngineObject.IsAlive(group.target) ? group.target.position : group.transform.position;
        aim.position = car + new Vector3(0f, group.radius * aimHeight, 0f);
        showing.target = aim;
        showing.offset = new Vector3(group.radius * distancePerRadius, 0f, 0f);
    }
}
