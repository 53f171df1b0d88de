using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// A cosmetic reward on a map (a flag or a skin for one car): the garage's icon of the item, the badge and name of
/// the car it is for, and the count, always 1.
/// </summary>
public sealed class GUIRewardItemCosmetic : GUIMapRewardBaseItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _flagIcon;
    public RawImage? _carIcon;
    public Text? _carName;
    public Text? _countReward;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? flagIcon, RawImage? carIcon, Text? carName, Text? countReward)
    {
        _flagIcon = flagIcon;
        _carIcon = carIcon;
        _carName = carName;
        _countReward = countReward;
    }

    private AssetHandle<Texture2D>? _operation;

    public override bool Initialization(LevelReward.LevelRewardType item, int id)
    {
        base.Initialization(item, id);
        if (item.reward is not LevelCosmeticReward cosmetic)
            return WrongKind(item, id);
        LoadCosmeticTextureAsync(cosmetic.reward);
        // A car without a badge keeps the badge shown before.
        if (SCRCarsBadges.Of(Game)?.GetCarBadge(cosmetic.carID) is { } badge && _carIcon != null)
            _carIcon.texture = badge;
        if (_carName != null)
            _carName.text = cosmetic.carID >= 0 ? GUIEndlessItems.CarName(Game, cosmetic.carID) : string.Empty;
        if (_countReward != null)
            _countReward.text = string.Format(CultureInfo.InvariantCulture, "{0}", 1);
        return true;
    }

    /// <summary>
    /// Loads the icon of the first customisation item the reward gives; a reward no item gives, or an item without a
    /// picture, is logged and the icon keeps the picture it had.
    /// </summary>
    public void LoadCosmeticTextureAsync(ETypeRewards type)
    {
        var item = SCRCustomizationConfig.Of(Game)?.GetItem(type);
        var handle = item is null ? null : SCRTextureNameConfig.Of(Game)?.GetItem(item.idTexture)?.TextureAsync;
        if (handle is null)
        {
            Debug.LogError(item is null
                ? "No customisation item is given by reward " + type + "; its map cell keeps its picture."
                : "Customisation item " + item.id + " (reward " + type + ") has no picture " + item.idTexture + ".");
            return;
        }
        _operation = handle;
        handle.Completed += done =>
        {
            // A later reward's load replaces this one; only the latest shows.
            if (_operation != done)
                return;
            if (done.Result != null && _flagIcon != null)
                _flagIcon.texture = done.Result;
            else if (done.Result == null)
                Debug.LogError("The picture of reward " + type + " did not load: " + done.OperationException?.Message);
        };
    }
}
