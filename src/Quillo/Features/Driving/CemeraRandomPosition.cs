using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>A developer's camera shaker: after every frame the camera jumps to a random whole-metre spot within 20 m of the origin.</summary>
public sealed class CemeraRandomPosition : Behaviour
{
    public Camera? main;

    protected override void LateUpdate()
    {
        if (main == null) return;
        var random = SeededRandom.Shared;
        main.transform.position = new Vector3(random.Range(-20, 20), random.Range(-20, 20), random.Range(-20, 20));
    }
}
