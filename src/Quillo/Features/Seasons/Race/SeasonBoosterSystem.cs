using Quillo.Shared.Rules.Boosters;

namespace Quillo.Features.Seasons.Race;

/// <summary>Pick-ups of a season race: as in every race, except that health pick-ups heal twice as much, as season cars have twice the health.</summary>
public sealed class SeasonBoosterSystem : BoosterSystem
{
    public const float HealthFactor = 2f;

    public SeasonBoosterSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override float HealthGain(float value) => value * HealthFactor;
}
