using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>
/// A car's exhaust flames: the nitro flame while nitro (real or shown) burns or the car is in a nitro lane, and the
/// impulse burst in place of it after an impulse, until nitro goes off.
/// </summary>
public sealed class NitroGraphicsController : Behaviour, IUseNitroListener, IUseNitroRemovedListener, IUseFakeNitroListener,
    IUseFakeNitroRemovedListener, IUseImpulseListener, INitroWayListener, INitroWayRemovedListener
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ParticleSystem? particle, ParticleSystem? impulsNitro)
    {
        this.particle = particle;
        this.ImpulsNitro = impulsNitro;
    }

    public ParticleSystem? particle;
    public ParticleSystem? ImpulsNitro;
    public List<ParticleSystem> additiveNitroEffect = new();
    public List<ParticleSystem> additiveImpulsNitro = new();

    private bool _impulseUse;

    public bool ImpulseShown => _impulseUse;

    // The car it listens to: told when the car is built (a rival waiting for its wave comes in listening already),
    // or found when the car's behaviours start.
    private GameEntity? _car;

    protected override void Start()
    {
        if (EntityLinkRegistry.FindEntity(gameObject) is GameEntity car)
            Listen(car);
    }

    /// <summary>Shows the flames of <paramref name="car"/>'s nitro from now on; once per car.</summary>
    public void Listen(GameEntity car)
    {
        if (_car == car)
            return;
        _car = car;
        car.AddUseNitroListener(this);
        car.AddUseNitroRemovedListener(this);
        car.AddUseFakeNitroListener(this);
        car.AddUseFakeNitroRemovedListener(this);
        car.AddUseImpulseListener(this);
        car.AddNitroWayListener(this);
        car.AddNitroWayRemovedListener(this);
    }

    public void OnUseNitro(GameEntity entity) => NitroOn();
    public void OnUseFakeNitro(GameEntity entity) => NitroOn();
    public void OnUseNitroRemoved(GameEntity entity) => NitroOff();
    public void OnUseFakeNitroRemoved(GameEntity entity) => NitroOff();
    public void OnNitroWay(GameEntity entity) => ShowNitro(true);
    public void OnNitroWayRemoved(GameEntity entity) => ShowNitro(false);

    public void OnUseImpulse(GameEntity entity)
    {
        if (ImpulsNitro == null)
            return;
        ShowNitro(false);
        ShowImpulse(true);
        _impulseUse = true;
    }

    private void NitroOn()
    {
        if (!_impulseUse)
            ShowNitro(true);
    }

    private void NitroOff()
    {
        ShowNitro(false);
        if (!_impulseUse) return;
        ShowImpulse(false);
        _impulseUse = false;
    }

    private void ShowNitro(bool on)
    {
        foreach (var effect in additiveNitroEffect)
        {
            if (effect.emissionEnabled == on) continue;
            Switch(effect, on);
        }
        if (particle != null)
            particle.emissionEnabled = on;
    }

    private void ShowImpulse(bool on)
    {
        if (ImpulsNitro == null)
            return;
        foreach (var effect in additiveImpulsNitro)
            Switch(effect, on);
        ImpulsNitro.emissionEnabled = on;
    }

    private static void Switch(ParticleSystem effect, bool on)
    {
        effect.emissionEnabled = on;
        if (on) effect.Play();
        else effect.Stop();
    }
}
