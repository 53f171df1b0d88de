namespace Quillo.Config;

public class SCRBaseLevelConfig
{
    /// <summary>A level's enemy entry, copied whole wherever it is kept.</summary>
    public struct LevelEnemy
    {
        public SCREnemyConfigCar? carEnemy;
        public int difficle;
    }
}
