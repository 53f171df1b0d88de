namespace Quillo.Progress;

/// <summary>One endless tournament's generation settings: levels to finish and levels generated.</summary>
public sealed record EndlessTournamentSettings(int CountLevelFinish, int LevelCount);
