namespace Quillo.Features.BattlePass;

/// <summary>The track of the battle pass a reward is on.</summary>
public enum BattlePassRewardClass
{
    free = 0,
    premuim = 1,
}
