namespace Quillo.Shared.Config;

/// <summary>The first tutorial race: the car the player drives and the cars of each lesson.</summary>
public class SCRTutorialConfig : SCRBaseLevelConfig
{
    public SCRPlayerCarConfig? playerCar;
    public List<SCREnemyConfigCar> enemies = new();
    public SCREnemyConfigCar? enemySlipStream;

    public override int GetEnemiesRate() => 0;
}
