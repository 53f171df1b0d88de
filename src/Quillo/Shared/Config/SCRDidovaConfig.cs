using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>The design table of generated levels, and the builder that turns a stored recipe into a level.</summary>
public class SCRDidovaConfig : ConfigAsset
{
    public const string ResourcePath = "Config/Didova/CNFDidovaLevels";

    private static readonly HeldConfig<SCRDidovaConfig> Held = new(ResourcePath);

    public List<SCRDidovaLevelItem> items = new();

    /// <summary>The goals a generated level may carry (a bit of <see cref="SCRDidovaLevelItem.maskUseTask"/> per goal) and the values each may need.</summary>
    public List<TaskValues> tasks = new();

    public static SCRDidovaConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRDidovaConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The draws of the generator's ranges; replaceable so a seeded run repeats them.</summary>
    public static Random Random
    {
        get => Rolls.Random;
        set => Rolls.Random = value;
    }

    // The running game's dice of these rolls, which its seed reseeds.
    private static Dice Rolls => Quillo.Game.QuilloGame.Current.State<Dice>();

    private sealed class Dice
    {
        public Random Random = new();
    }

    /// <summary>A new race level built from a stored recipe, its enemies taken from the recipe's car class in <paramref name="game"/>'s table.</summary>
    public static SCRLevelConfig GenerationLevelConfig(Quillo.Game.QuilloGame game, ProgressCokies.LevelEndlessGenerate save, SCRDidovaGenerationInfoConfig.DidovaGenerationInfo info)
    {
        var level = new SCRLevelConfig();
        var cars = SCRCubClassCarConfig.Of(game)!.cars[save.enemiesType].cars;
        var start = new SCRBaseLevelConfig.LevelEnemy[save.enemiesBeforeStart.Count];
        for (var i = 0; i < start.Length; i++)
        {
            var enemy = save.enemiesBeforeStart[i];
            start[i] = new SCRBaseLevelConfig.LevelEnemy { carEnemy = Pick(cars, enemy.idCar), difficle = enemy.diffecle };
        }
        level.enemies = start;
        foreach (var enemy in save.enemiesAfterStart)
        {
            level.enemiesPointSpawn.Add(new SCRLevelConfig.LevelPointSpawnEnemy
            {
                carEnemy = new SCRBaseLevelConfig.LevelEnemy { carEnemy = Pick(cars, enemy.idCar), difficle = enemy.diffectCar },
                lap = enemy.levelStart,
                distanceSpawnEnemy = enemy.distanceStart,
                distanceToSpawn = enemy.distanceActive,
            });
        }
        level.sceneName = save.scene ?? string.Empty;
        level.winXp = info.levelXp;
        level.needPattern = save.usePattern;
        level.laps = save.countPlayRaceLap;
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = save.task, needValue = save.needTaskValue, coinsReward = 0 });
        return level;
    }

    private static SCREnemyConfigCar? Pick(List<SCREnemyConfigCar> cars, int index) =>
        cars.Count == 0 ? null : cars[Math.Clamp(index, 0, cars.Count - 1)];

    public class SCRDidovaLevelItem
    {
        public string name = string.Empty;
        public string scene = string.Empty;
        public int classEnemiesCar;
        public int pattern;
        public Pair difficle;
        public Pair countEnemiesStartBeforeStart;
        public Pair countEnemiesStartAfterStart;
        public PairEnemiesActivator distanceEnemiesSpawn;
        public Pair countPlayRaceLap;
        public int maskUseTask = -1;
    }

    public class TaskValues
    {
        public ETypeTask _task;
        public List<float> needValues = new();
    }
}
