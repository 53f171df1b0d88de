/*
 * Plain data that keeps the camera and its follow values on one entity; it isn't unique, so
 * several entities may carry it.
 */
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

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
