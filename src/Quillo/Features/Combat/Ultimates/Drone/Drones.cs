using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>What the three drone kinds share: launch checks, the rage refund, the raise, the hover and the size rule.</summary>
public static class Drones
{
    public const string NotReady = "The drone is not ready! Be patient";
    public const string NoTarget = "The drone has not visible target!";
    public const string WrongKind = "Someone installed the wrong drone or wrong ultimate";

    /// <summary>Two points closer than this (squared metres) are the same point.</summary>
    public const float Same = 1e-10f;

    public static Transform? TransformOf(GameEntity? entity) =>
        entity is { isEnabled: true, hasGameObj: true } && entity.gameObj.goTransform is { } t && EngineObject.IsAlive(t.gameObject)
            ? t
            : null;

    /// <summary>The target is gone, dead or out of the race: the drone has nothing left to do there.</summary>
    public static bool Lost(GameEntity? target) =>
        TransformOf(target) == null || target!.isDead || target.isDisabled;

    public static void GiveRageBack(GameEntity? caster)
    {
        if (caster is { isEnabled: true, hasRage: true })
            caster.ReplaceRage(1f);
    }

    /// <summary>
    /// The launch checks, in order. On a failure the line is logged, the caster's rage is given back and false comes
    /// back; the settings stay on the caster, so the next use runs the checks again.
    /// </summary>
    public static bool CanLaunch(GameEntity caster, DroneType kind, out GameEntity drone, out GameEntity target)
    {
        drone = null!;
        target = null!;
        string? failure = null;
        if (!caster.hasAnyDrone || caster.anyDrone.Drone is not { isEnabled: true } d)
            failure = "Car " + (caster.hasGameObj ? caster.gameObj.go?.name : null) + " does not have the drone!";
        else if (caster.anyDrone.DroneType != kind)
            failure = WrongKind;
        else if (!d.isDroneReady)
            failure = NotReady;
        else if (caster.currentTarget.targetEntity is not { } t || TransformOf(t) == null || !caster.currentTarget.isVisible)
            failure = NoTarget;
        else
        {
            drone = d;
            target = t;
            return true;
        }
        Debug.LogError(failure);
        GiveRageBack(caster);
        return false;
    }

    /// <summary>Out of the car model into the car's own parent, where it is now.</summary>
    public static void Detach(Transform drone, GameEntity? owner) =>
        drone.SetParent(TransformOf(owner)?.parent, true);

    /// <summary>Turns <paramref name="t"/> to look along <paramref name="direction"/>; a null direction leaves it as it is.</summary>
    public static void LookAlong(Transform t, Vector3 direction)
    {
        var d = direction.Normalized();
        if (d != Vector3.Zero)
            t.forward = d;
    }

    /// <summary>
    /// One frame of the rise off the home: one metre straight up over <paramref name="time"/> seconds, following the
    /// car. True once the drone is at the raised point.
    /// </summary>
    public static bool Raise(Transform drone, Transform home, GameEntity? owner, float time, ref float currentTime, float dt)
    {
        var from = home.position;
        var raised = from + Vector3.UnitY;
        var t = Mathf.Clamp01(time > 0f ? currentTime / time : 1f);
        drone.position = from + (raised - from) * t;
        if (TransformOf(owner) is { } car)
            LookAlong(drone, car.forward);
        currentTime += dt;
        return Vector3.DistanceSquared(drone.position, raised) < Same;
    }

    /// <summary>
    /// The player's drone is drawn larger the farther it is, up to three times at <paramref name="ratio"/> 1; other
    /// cars' drones keep their size.
    /// </summary>
    public static void Scale(Transform drone, GameEntity? owner, float ratio)
    {
        var f = owner is { isPlayer: true } ? 1f + 2f * MathF.Min(ratio, 1f) : 1f;
        drone.localScale = new Vector3(f, f, f);
    }

    /// <summary>
    /// One frame of the hover beside the car: the drone keeps up with the car at about its speed, swinging in and out
    /// around the home while close to it.
    /// </summary>
    public static void Hover(Transform drone, Transform home, float speed, bool nitro, float radius, ref float swingTimer, float dt)
    {
        var s = speed;
        if (nitro)
            s -= 1f;
        else if (Vector3.DistanceSquared(drone.position, home.position) <= radius * radius)
        {
            s += 1.5f - Mathf.PingPong(swingTimer, 3f);
            swingTimer += dt;
        }
        else
        {
            swingTimer = 0f;
            s += 2f;
        }
        drone.LookAt(home.position - 0.5f * home.right);
        drone.position = Vector3Ext.MoveTowards(drone.position, home.position, MathF.Max(s, 10f) * dt);
    }

    /// <summary>Puts a drone on its anchor, turned to sit on the car.</summary>
    public static void PutHome(Transform drone, Transform? home)
    {
        drone.SetParent(home, false);
        drone.localPosition = Vector3.Zero;
        drone.localScale = Vector3.One;
        drone.localRotation = QuaternionExt.Euler(0f, -90f, 0f);
    }
}
