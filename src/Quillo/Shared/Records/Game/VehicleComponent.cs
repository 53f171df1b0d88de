/*
 * Gathers one car's controller reference and its handling numbers as plain data, with no range
 * checks on what is written.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Features.Driving;

namespace Quillo.Shared.Records.Game;

/// <summary>A car: its vehicle controller with speed, steering, drift and wheel-turn tuning.</summary>
[Game]
public sealed class VehicleComponent : IComponent
{
    public VehicleController? controller;
    /// <summary>
    /// Starts at 0, as do the other floats here without an initialiser, so it needs a value from
    /// whoever creates the component.
    /// </summary>
    public float maxVel;
    public float handling = 2f;
    public float drifting = 0.8f;
    public float timeToDrifting = 1f;
    public float position2Drift = 15f;
    /// <summary>
    /// Null until assigned, unlike the numeric defaults around it.
    /// </summary>
    public AnimationCurve? stifnessCurve;
    public float timeWheelRotation = 2f;
    public float timeWheelOppRotation = 0.5f;
    public float timeWheelToZero = 1f;
    public float handleMaxRotation;
    public float coefRearRotation;
    public float speedOptRearWheelDirection;
    public float turnCoeficient = 1f;
}
