namespace Quillo.Shared.Config;

/// <summary>Compensation paid per car for ranges of its upgrade level.</summary>
public class SCRNerfCarConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFNerfCarConfig";

    private static readonly HeldConfig<SCRNerfCarConfig> Held = new(ResourcePath);

    public List<NerfCarItem> carItems = new();

    public static SCRNerfCarConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRNerfCarConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The reward for the car at <paramref name="lvlUpgrade"/>; where ranges overlap the later entry wins; 0 without one.</summary>
    public int GetReward(int idCar, int lvlUpgrade)
    {
        foreach (var item in carItems)
        {
            if (item.idCar != idCar)
            {
                continue;
            }
            for (var i = item.rewards.Count - 1; i >= 0; i--)
            {
                var reward = item.rewards[i];
                if (reward.levelFrom <= lvlUpgrade && lvlUpgrade <= reward.levelTo)
                {
                    return reward.reward;
                }
            }
            return 0;
        }
        return 0;
    }

    public class NerfCarItem
    {
        public int idCar;
        public List<NerfReward> rewards = new();
    }

    public class NerfReward
    {
        public int reward;
        public int levelFrom;
        public int levelTo;
    }
}
