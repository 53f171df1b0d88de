namespace Quillo.Progress;

/// <summary>Health and rocket damage of one arena enemy, fixed when its tournament run is drawn.</summary>
public readonly record struct ArenaEnemyValues(int Health, int Damage);
