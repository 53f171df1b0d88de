using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Weather;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Hazards;

namespace Quillo.Features.Levels;

/// <summary>
/// A gate that changes the weather as the player's car drives in: starts <see cref="Type"/> (stopping any other),
/// or with <see cref="Enable"/> false stops it; with <see cref="Once"/> it works a single time.
/// </summary>
public sealed class WeatherTrigger : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(WeatherType type, bool enable, bool once)
    {
        this.Type = type;
        this.Enable = enable;
        this.Once = once;
    }

    public WeatherType Type;
    public bool Enable = true;
    public bool Once = true;
    public bool _work = true;

    protected override void OnTriggerEnter(Collider other)
    {
        // The weather is what the player sees: rivals far ahead must not change it.
        if (!_work || HazardContacts.Car(other) is not { isPlayer: true })
            return;
        if (WeatherSystem.instance is not { } weather)
            return;
        if (Enable)
            weather.EnableEffect(Type);
        else
            weather.DisableEffecct(Type);
        if (Once)
            _work = false;
    }
}
