using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>Wheel dust: each particle system emits within its own speed band; bands may overlap.</summary>
public sealed class WheelDustController : Behaviour
{
    public sealed class SpeedItems
    {
        public float minSpeed;
        public float maxSpeed;
        public ParticleSystem? particle;
    }

    public List<SpeedItems> _items = new();

    // A controller made without bands (a pooled copy of a template) takes every particle system under it, at all speeds;
    // bands are plain records, so a copy cannot share its template's.
    protected override void Awake()
    {
        if (_items.Count > 0)
            return;
        foreach (var particle in gameObject.GetComponentsInChildren<ParticleSystem>(true))
            _items.Add(new SpeedItems { minSpeed = 0f, maxSpeed = float.MaxValue, particle = particle });
    }

    public void ChangePositionRotationAndSpeed(Vector3 position, Quaternion rotation, float speed)
    {
        transform.SetPositionAndRotation(position, rotation);
        foreach (var item in _items)
        {
            if (item.particle != null)
                item.particle.emissionEnabled = item.minSpeed <= speed && speed <= item.maxSpeed;
        }
    }

    /// <summary>Stops every band kicking up new dust; the next <see cref="ChangePositionRotationAndSpeed"/> starts them again.</summary>
    public void StopEmitting()
    {
        foreach (var item in _items)
        {
            if (item.particle != null)
                item.particle.emissionEnabled = false;
        }
    }

    /// <summary>Gives every band's particles the colour of the ground they are kicked from, fading out as they spread.</summary>
    public void Tint(Color ground)
    {
        foreach (var item in _items)
        {
            if (item.particle == null)
                continue;
            Quillo.Features.Driving.GroundDust.Tint(item.particle, ground, DustAlpha);
        }
    }

    /// <summary>How opaque fresh dust is.</summary>
    public const float DustAlpha = 0.6f;

    /// <summary>The first emitting particle system, else the first one.</summary>
    public ParticleSystem? GetCurrectPatricle
    {
        get
        {
            foreach (var item in _items)
            {
                if (item.particle is { emissionEnabled: true })
                    return item.particle;
            }
            return _items.Count > 0 ? _items[0].particle : null;
        }
    }
}
