/*
 * Holds plain data with no methods of its own: the camera starts null and the five follow numbers
 * start at 0 until assigned.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>The race camera and its follow values.</summary>
[Game]
public sealed class CameraComponent : IComponent
{
    public Camera? camera;
    public float followDamping;
    public float xPos;
    public float dampY;
    public float zDistance;
    public float speedDistance;
}
