namespace Quillo.Progress;

/// <summary>The counters of the daily tasks kept in the day's stored state; stored by member name.</summary>
public enum ETypeDayliTask
{
    killEnemy = 0,
    completeTournament = 1,
    shotRocket = 2,
    finishFirst = 3,
    barrelFlip = 4,
    useBooster = 5,
    upgradeUltimate = 6,
    upgradeCar = 7,
    takeDayliBox = 8,
    useBoosterRockets = 9,
    useBoosterShield = 10,
    useBoosterHp = 11,
    completeMission = 12,
    comboKill = 13,
    killRam = 14,
    paintBody = 15,
    paintWheel = 16,
    shotRocket1 = 17,
    shotRocket2 = 18,
    playSeasonMission = 19,
}
