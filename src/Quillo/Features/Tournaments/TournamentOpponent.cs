namespace Quillo.Features.Tournaments;

/// <summary>A generated rival: its place in the roster, name, avatar, the car it drives (an index its user wraps into a car list) and its skill, 0 to 1.</summary>
public sealed record TournamentOpponent(int Index, string Name, int IconId, int CarSlot, float Skill);
