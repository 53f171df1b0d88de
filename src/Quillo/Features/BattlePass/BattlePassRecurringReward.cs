namespace Quillo.Features.BattlePass;

/// <summary>The reward earned again for every further block of XP after the last level.</summary>
public class BattlePassRecurringReward
{
    public int needXp;
    public BattlePassReward reward = new();
}
