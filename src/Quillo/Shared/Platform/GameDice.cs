using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Platform;

/// <summary>
/// Every die the game rolls, seeded together for a run started with a seed (the desktop host's <c>--seed</c>, a
/// journey), so the same run with the same keys plays out the same: the race's shared dice (rivals, rockets,
/// pick-ups, hazards), the sounds' own, and the menu's (chest prizes, start boosters, the daily wheel, the video
/// chest, a season event's skill offers) and the scenery's. Without a seed each starts from the system's entropy.
/// </summary>
public static class GameDice
{
    // The running game's dice.
    private static Dice Rolls => Quillo.Game.QuilloGame.Current.State<Dice>();

    private sealed class Dice
    {
        public SeededRandom? Menu;
        public SeededRandom? Looks;
    }

    // Set the menu's offers and the scenery's looks apart from the race's for the same seed.
    private const int MenuOffset = 0x4D454E55;
    private const int LooksOffset = 0x4C4F4F4B;

    /// <summary>
    /// The scenery's own dice (how fast a windmill turns): kept apart from the race's, so a prop added to a level
    /// never moves what the rivals, rockets and pick-ups draw next.
    /// </summary>
    public static SeededRandom Looks => Rolls.Looks ??= new();

    /// <summary>Where a menu screen made during the run takes the seed of its own dice from.</summary>
    public static SeededRandom Menu => Rolls.Menu ??= new();

    /// <summary>Starts every die of the game over for <paramref name="seed"/>.</summary>
    public static void Reseed(int seed)
    {
        SeededRandom.Shared.Reseed(seed);
        SoundDice.Reseed(seed);
        Menu.Reseed(unchecked(seed + MenuOffset));
        Looks.Reseed(unchecked(seed + LooksOffset));
        Quillo.Features.Shop.ChestRewardController.Instance.Random = new Random(seed);
        Quillo.Shared.Config.SCRStartBoostersConfig.Random = new Random(seed);
        Quillo.Shared.Config.SCRDidovaConfig.Random = new Random(seed);
        Quillo.Shared.Config.SCRChestSpecialVideoReward.Random = new Random(seed);
    }

    /// <summary>A System.Random for a screen's own rolls, following the run's seed.</summary>
    public static Random NewMenuRandom() => new(Menu.Range(0, int.MaxValue));
}
