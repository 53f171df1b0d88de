namespace Quillo.Shared.Config;

/// <summary>The tutorial races and their rewards; the rewards are read from their own text at every load.</summary>
public class SCRAllTutorialConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFAllTutorial";
    public const string RewardsPath = "Json/TutorialReward";

    private static readonly HeldConfig<SCRAllTutorialConfig> Held = new(ResourcePath, config => config.ReadJson());

    public List<TutorialItem> tutorialLevels = new();
    public List<LevelReward> rewards = new();

    public static SCRAllTutorialConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRAllTutorialConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public TutorialItem GetItem(int id) => tutorialLevels[id];

    /// <summary>Replaces the rewards with those of the tutorial reward text.</summary>
    public void ReadJson()
    {
        if (ConfigAssets.TryReadJson<List<LevelReward>>(RewardsPath, out var list) && list is not null)
        {
            rewards = list;
        }
        else if (ConfigAssets.LoadText(RewardsPath) is null)
        {
            ConfigAssets.ReportOnce(RewardsPath, "Config \"" + RewardsPath + "\" is missing.");
        }
    }

    public class TutorialItem
    {
        public SCRLevelConfig? config;
    }
}
