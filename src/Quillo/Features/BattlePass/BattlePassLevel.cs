namespace Quillo.Features.BattlePass;

/// <summary>One level of a season's pass: the XP that opens it and its reward on each track.</summary>
public class BattlePassLevel
{
    public int id;
    public int needXP;
    public BattlePassReward freeReward = new();
    public BattlePassReward premiumReward = new();
}
