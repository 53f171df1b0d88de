/*
 * Holds two hint lists: general items that pair an id with a hint id, and lose-screen entries that
 * pair a reason for losing with a text id. GetFinishLoseHint turns a reason into its entry.
 */
namespace Quillo.Shared.Config;

/// <summary>Loading-screen hints and the hints of the lose screen, as global text ids.</summary>
public class SCRHintConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFHitnConfig";

    private static readonly HeldConfig<SCRHintConfig> Held = new(ResourcePath);

    public List<HintItem> items = new();
    public List<HintLoseFinishWindow> finishItems = new();

    public static SCRHintConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRHintConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// Scans in list order, so the first entry of a repeated type wins; null means the type has no
    /// entry, and the caller must handle that.
    /// </summary>
    public HintLoseFinishWindow? GetFinishLoseHint(ETypeLoseFinishHint type)
    {
        foreach (var item in finishItems)
        {
            if (item.type == type)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>
    /// The names group the reasons by how the race was lost: time, kills or death.
    /// </summary>
    public enum ETypeLoseFinishHint
    {
        LoseFinishTime_UpgradeCarAndBuyNitro = 0,
        LoseFinishTime_BuyNitroBooster = 1,
        LoseFinishTime_ChangeClassCar = 2,
        LoseFinishKill_UpgradeCarAndBuyRocket = 3,
        LoseFinishKill_BuyRocketBooster = 4,
        LoseFinishDead_UpgradeCarAndBuyHp = 5,
        LoseFinishDead_BuyHpBooster = 6,
    }

    public struct HintItem
    {
        public int id;
        public int hintId;
    }

    public class HintLoseFinishWindow
    {
        public ETypeLoseFinishHint type;
        public int textId;
    }
}
