using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Platform;

/// <summary>
/// The dice the sounds draw from: which clip of a set plays, the motor's drift, the engine's wavering at top revs.
/// Kept apart from <see cref="SeededRandom.Shared"/>, which the race's rivals, rockets and pick-ups draw from, so a
/// sound played (or a new one added) never moves what the rest of the race draws next. One per thread, like the
/// shared dice.
/// </summary>
public static class SoundDice
{
    // The running game's dice of the sounds.
    private static Dice Rolls => Quillo.Game.QuilloGame.Current.State<Dice>();

    private sealed class Dice
    {
        public SeededRandom? Sounds;
    }

    // Sets the sounds' sequence apart from the race's for the same seed.
    private const int SeedOffset = 0x534F554E;

    public static SeededRandom Shared => Rolls.Sounds ??= new();

    /// <summary>Starts the sounds' sequence for a run's seed, so a seeded run sounds the same each time too.</summary>
    public static void Reseed(int seed) => Shared.Reseed(unchecked(seed + SeedOffset));
}
