namespace Quillo.Progress;

/// <summary>A season's battle pass: experience per level, per recurring reward, its number of levels and total experience.</summary>
public sealed record SeasonRewardSettings(int LevelXp, int RecurringNeedXp, int LevelCount, int FullXp);
