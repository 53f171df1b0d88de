using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Config;

/// <summary>The ranges each season rival's shooting and shield timings are drawn from.</summary>
public class SCRSeasonAiPatterns : ConfigAsset
{
    public const string ResourcePath = "Config/SeasonConfig/CNFSeasonAiPatterns";

    private static readonly HeldConfig<SCRSeasonAiPatterns> Held = new(ResourcePath);

    public ShootingSeveralRocketsPattern shootingSeveralRocketsPattern = new();
    public ShootingWithCDPattern shootingWithCDPattern = new();
    public ShootingBackPattern shootingBackPattern = new();
    public UsingShieldBeforeFinishPattern usingShieldBeforeFinishPattern = new();

    public static SCRSeasonAiPatterns? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSeasonAiPatterns? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public sealed class ShootingSeveralRocketsPattern
    {
        /// <summary>Seconds between the rockets of a burst.</summary>
        public RangeFloat delayBetweenShots = new();
    }

    public sealed class ShootingWithCDPattern
    {
        public RangeFloat delayBetweenShots = new();
    }

    public sealed class ShootingBackPattern
    {
    }

    public sealed class UsingShieldBeforeFinishPattern
    {
        /// <summary>Track distance before the finish at which the shield goes up.</summary>
        public RangeFloat distanceToFinish = new();
    }
}
