using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Seasons.Config;

/// <summary>The general numbers of a season race: rivals, immunity and restore times, rage, the cars' rim light, per-car settings.</summary>
public class SCRSeasonRaceSettings : ConfigAsset
{
    public const string ResourcePath = "Config/SeasonConfig/CNFSeasonRaceSettings";

    private static readonly HeldConfig<SCRSeasonRaceSettings> Held = new(ResourcePath);

    public List<SetOfEnemies> setsOfEnemies = new();

    /// <summary>Rivals in a season race, and the simulated players the player search finds.</summary>
    public uint numberEnemiesOnLevel;

    /// <summary>Seconds for rage to fill; 0 fills it at once.</summary>
    public uint rageAccumulationTime;

    public uint startImmunityTime = 7;
    public uint restoreDelay = 2;
    public uint restoreImmunityTime = 5;

    /// <summary>Acceleration of the push a restored car gets, fading over <see cref="restoreImpulseTime"/> seconds.</summary>
    public uint restoreImpulsePower = 50;

    public uint restoreImpulseTime = 2;
    public Color fresnelColor = new(0f, 1f, 0f, 1f);
    public float fresnelContrast = 5f;
    public List<CarSettings> carsSettings = new();

    public static SCRSeasonRaceSettings? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSeasonRaceSettings? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The settings of <paramref name="car"/>; none for a car type without an entry.</summary>
    public SCRSeasonCarSettings? GetCarSettings(ETypeCar car)
    {
        foreach (var entry in carsSettings)
        {
            if (entry.car == car)
                return entry.settings;
        }
        return null;
    }

    public SCRSeasonSetOfEnemies? GetSetOfEnemies(int rankLevel)
    {
        foreach (var entry in setsOfEnemies)
        {
            if (entry.CheckReqiredRankLevel(rankLevel))
                return entry.setOfEnemies;
        }
        return null;
    }

    public sealed class SetOfEnemies
    {
        public RangeInt rangeOfRank = new();
        public SCRSeasonSetOfEnemies? setOfEnemies;

        public bool CheckReqiredRankLevel(int rankLevel) => rangeOfRank.IsValueBelongingToTheRange(rankLevel);
    }

    public sealed class CarSettings
    {
        public ETypeCar car;
        public SCRSeasonCarSettings? settings;
    }
}
