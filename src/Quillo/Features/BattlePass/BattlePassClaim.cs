namespace Quillo.Features.BattlePass;

/// <summary>What came of asking for a level's reward.</summary>
public enum BattlePassClaim
{
    Granted = 0,
    NotOpen = 1,
    AlreadyReceived = 2,
    NeedsPremiumPass = 3,
    NoSuchLevel = 4,
}
