namespace Quillo.Features.Tournaments;

/// <summary>One row of a generated board: its place (1 first; equal totals share one), name, avatar, total, races played and whether it is the player's.</summary>
public sealed record LeaderboardRow(int Place, string Name, int IconId, float Total, int Races, bool IsPlayer)
{
    /// <summary>The place as the board writes it: "-" before a race is run, when nobody stands anywhere yet.</summary>
    public string PlaceText => Races > 0 ? Place.ToString(System.Globalization.CultureInfo.InvariantCulture) : NoPlace;

    public const string NoPlace = "-";
}
