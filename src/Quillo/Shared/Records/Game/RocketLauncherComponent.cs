using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>A car's rocket launcher: volley size, ignored layers, target, delay, patterns.</summary>
[Game]
public sealed class RocketLauncherComponent : IComponent
{
    public int launches;
    public int ignoreLayers;
    public Transform? target;
    public float delayLaunch;
    public RocketLauncherComponent.RocketLauncherObj[]? patternsRockets;

    public void AddDamage(int damage)
    {
        if (patternsRockets is null)
            return;
        foreach (var rocket in patternsRockets)
            rocket.damage += damage;
    }

    public void ReplaceDamage(int damage)
    {
        if (patternsRockets is null)
            return;
        foreach (var rocket in patternsRockets)
            rocket.damage = damage;
    }

    /// <summary>One launch of a salvo.</summary>
    public sealed class RocketLauncherObj
    {
        public int damage;
        /// <summary>Launch point relative to the launching car, turned with the car.</summary>
        public Vector3 rocketShootPosition;
        /// <summary>Starting pitch of the rocket, in degrees.</summary>
        public float initialRotation;
        /// <summary>Entity template from which the rocket entity is made.</summary>
        public string? rocketTemplate;
        /// <summary>Rocket graphic in the object pool; empty falls back to the launcher's graphic.</summary>
        public string? graphicsRocket;
        /// <summary>Push given to the launching car, along its down direction, at each launch.</summary>
        public float impulseRocket;
    }
}
