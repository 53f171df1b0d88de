/*
 * Decides the route in BattlePassProgress.Grant: Chest goes to ChestRewardController, other kinds
 * to RewardsController.
 */
namespace Quillo.Features.BattlePass;

/// <summary>What a battle-pass reward grants.</summary>
public enum BattlePassRewardType
{
    Currency = 0,
    Blueprint = 1,
    Ultimate = 2,
    Flag = 3,
    Skin = 4,
    Chest = 5,
    Car = 6,
    PlayerIcons = 7,
    SpecialSkin = 8,
    Token = 9,
}
