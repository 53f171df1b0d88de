namespace Quillo.Ui.Tournaments;

/// <summary>One row of a generated board: its place (1 first; equal totals share one), name, avatar, total, races played and whether it is the player's.</summary>
public sealed record LeaderboardRow(int Place, string Name, int IconId, float Total, int Races, bool IsPlayer);
