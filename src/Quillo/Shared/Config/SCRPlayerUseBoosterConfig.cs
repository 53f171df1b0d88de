using Quillo.Shared.Records.Game;

namespace Quillo.Shared.Config;

/// <summary>The text shown when the player takes a booster of each kind.</summary>
public class SCRPlayerUseBoosterConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFPlayerUseBooster";

    public List<PlayerUseBoosterItem> items = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRPlayerUseBoosterConfig? Instance => ConfigAssets.Load<SCRPlayerUseBoosterConfig>(ResourcePath);

    /// <summary>The localised text of the booster kind in <paramref name="game"/>'s text table; the empty string without one.</summary>
    public string GetItem(Quillo.Game.QuilloGame game, BoosterComponent.eTypeBooster type)
    {
        foreach (var item in items)
        {
            if (item.type == type)
            {
                return SCRGlobalTextConfig.Of(game)?.GetLocalizedTextById(item.idText) ?? string.Empty;
            }
        }
        return string.Empty;
    }

    public class PlayerUseBoosterItem
    {
        public BoosterComponent.eTypeBooster type;
        public int idText;
    }
}
