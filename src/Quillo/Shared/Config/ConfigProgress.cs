using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>
/// The player's progress as the reward tables see it, set by the progress service at start-up. Until it is set
/// and the stored progress is closed, the player owns no car and has collected nothing.
/// </summary>
public static class ConfigProgress
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public ICarProgressView? Cars;
    }

    /// <summary>The view set by the game current on this thread, else its stored progress when it is open.</summary>
    public static ICarProgressView? Cars
    {
        get => CarsOf(Quillo.Game.QuilloGame.Current);
        set => Held.Cars = value;
    }

    /// <summary>The view set by <paramref name="game"/>, else its stored progress when it is open.</summary>
    public static ICarProgressView? CarsOf(Quillo.Game.QuilloGame game) =>
        game.State<Holder>().Cars ?? StoredProgressView.IfOpenIn(game);

    /// <summary>The pieces of a reward member's name: "blueprint_A3_6_2" is "blueprint", "A3", "6", "2".</summary>
    public static string[] NameParts(ETypeRewards reward) =>
        reward.ToString().Split('_', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The kind word of a reward member: "blueprint", "ultimate", "money".</summary>
    public static string Kind(ETypeRewards reward) => NameParts(reward)[0];

    /// <summary>The car of a blueprint or ultimate member (its third name piece); −1 for other members.</summary>
    public static int CarId(ETypeRewards reward)
    {
        var parts = NameParts(reward);
        return parts.Length > 2 && int.TryParse(parts[2], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : -1;
    }
}
