using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Driving;

namespace Quillo.Features.Driving;

/// <summary>Dresses a built car in the art kit's body and wheels; the wheels steer, spring and spin with the physics.</summary>
public static class CarVisuals
{
    public static void Dress(VehicleController car, CarHandling handling, Color paint)
    {
        var model = CarBuilder.Build(ShapeOf(handling));

        // The model stands on its own ground line; put that line where the wheels touch at rest.
        // Each wheel carries a quarter of the weight plus its own anti-roll push.
        var rest = (handling.mass * 9.81f / 4f + handling.mass * handling.antiroll / 9.81f) / handling.spring;
        var groundY = handling.wheelY - (handling.suspensionLength + handling.wheelRadius - rest);
        var graphics = new SceneObject("Graphics");
        graphics.transform.SetParent(car.transform, false);
        graphics.transform.localPosition = new Vector3(0f, groundY, 0f);
        graphics.AddComponent<MeshFilter>().sharedMesh = model.Body;
        graphics.AddComponent<MeshRenderer>().sharedMaterials = [new Material(paint, "Paint"), new Material("Trim")];
        car.gameObject.AddComponent<BlobShadow>();

        var wheelMaterial = new Material("Wheel");
        var graphicWheels = new Transform[car.Wheels.Length];
        for (var i = 0; i < car.Wheels.Length; i++)
        {
            var wheel = car.Wheels[i];
            var steer = new SceneObject("Steer");
            steer.transform.SetParent(wheel.transform, false);
            // The wheel's visual holder, numbered as the controller's wheels; its first child is the tyre.
            steer.AddComponent<CarWheel>().Setup(i);
            var tyre = new SceneObject("Tyre");
            tyre.transform.SetParent(steer.transform, false);
            tyre.AddComponent<MeshFilter>().sharedMesh = model.Wheel;
            tyre.AddComponent<MeshRenderer>().sharedMaterial = wheelMaterial;
            wheel.steeringTransform = steer.transform;
            wheel.suspensionTransform = steer.transform;
            wheel.wheelTransform = tyre.transform;
            graphicWheels[i] = tyre.transform;
        }
        car.Setup(graphicWheels, graphics.transform);
        AddAbsorbers(car, handling);
        // The knock a car makes against a rail, a wall, a rock or another car.
        car.gameObject.AddComponent<Quillo.Features.Hazards.CONSoundHitCollision>();
    }

    // A dark absorber bar across each axle, between its two wheels, that rides up and down with them.
    private static void AddAbsorbers(VehicleController car, CarHandling handling)
    {
        if (car.Wheels.Length < 4)
            return;
        var follow = car.gameObject.AddComponent<AbsorbersFollowController>();
        var length = handling.wheelHalfTrack * 2f - handling.wheelRadius * 0.9f;
        var bar = new MeshBuilder();
        bar.Cylinder(Matrix4x4.CreateRotationZ(MathF.PI / 2f), 0.05f, length, 8, Palette.Trim, Palette.Trim);
        var mesh = bar.ToMesh("Absorber");
        var material = new Material("Absorber");
        Transform Bar(string name)
        {
            var o = new SceneObject(name);
            o.transform.SetParent(car.transform, false);
            o.AddComponent<MeshFilter>().sharedMesh = mesh;
            o.AddComponent<MeshRenderer>().sharedMaterial = material;
            return o.transform;
        }
        follow.forwardAbsorber = new AbsorbersFollowController.AbsorberData { absorber = Bar("FrontAbsorber"), wheel1 = car.Wheels[0], wheel2 = car.Wheels[1] };
        follow.rearAbsorber = new AbsorbersFollowController.AbsorberData { absorber = Bar("RearAbsorber"), wheel1 = car.Wheels[2], wheel2 = car.Wheels[3] };
    }

    /// <summary>The body a car's handling calls for: its class's proportions at its length, track and wheel size.</summary>
    public static CarShape ShapeOf(CarHandling handling) => CarShape.ForClass(ClassOf(handling.car)) with
    {
        Length = handling.bodySize.Z,
        // A touch narrower than the track, so the tyres show beside the body.
        Width = handling.wheelHalfTrack * 2f - 0.1f,
        WheelRadius = handling.wheelRadius,
    };

    /// <summary>The class colour of a car model.</summary>
    public static Color PaintOf(string car) => ClassOf(car) switch
    {
        CarClass.A => Palette.ClassA,
        CarClass.C => Palette.ClassC,
        _ => Palette.ClassB,
    };

    private static CarClass ClassOf(string car) =>
        car.Length > 4 ? car[4] switch { 'A' => CarClass.A, 'C' => CarClass.C, _ => CarClass.B } : CarClass.B;
}
