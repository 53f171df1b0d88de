using Quillo.Shared.Ui;
using Quillo.Shared.Ui.Rewards;
using System.Collections;
using Quillo.Shared.Config;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Shop;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// One picture: the reward configuration's icon of the kind (a flag's or a skin's own picture), loaded; the drawn
/// picture of the kind stands in until it is in, and stays when the kind has none.
/// </summary>
public sealed class RewardIconSingle : RewardIconBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _image;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? image)
    {
        _image = image;
    }

    private Quillo.Engine.Routines.Routine? _loading;

    public override void Initialization(ETypeRewards reward, Action? actionAfterLoad)
    {
        base.Initialization(reward, actionAfterLoad);
        if (_image != null)
            _image.texture = ShopArt.For(reward);
        if (_loading != null)
            StopCoroutine(_loading);
        _loading = null;
        var handle = HandleOf(Game, reward);
        if (handle != null && isActiveAndEnabled)
            _loading = StartCoroutine(Load(handle));
        else
        {
            handle?.Release();
            _actionAfterLoad?.Invoke();
        }
    }

    public static AssetHandle<Texture2D>? HandleOf(QuilloGame game, ETypeRewards reward) => RewardHelper.Type(reward) switch
    {
        "money" or "prem" or "rankXp" or "battlePassXp" or "token" or "blueprint" or "ultimate" =>
            SCRRewardIconConfig.Of(game)?.GetConfigIconAsync(reward),
        RewardsController.FLAGS or RewardsController.CAR_SKIN when SCRCustomizationConfig.Of(game)?.GetItem(reward) is { } item =>
            SCRTextureNameConfig.Of(game)?.GetItem(item.idTexture)?.TextureAsync,
        _ => null,
    };

    private IEnumerator Load(AssetHandle<Texture2D> handle)
    {
        while (!handle.IsDone)
            yield return null;
        if (handle.Status == AssetStatus.Succeeded && handle.Result != null && _image != null)
            _image.texture = handle.Result;
        handle.Release();
        _loading = null;
        _actionAfterLoad?.Invoke();
    }
}
