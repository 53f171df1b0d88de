/*
 * Fills two pictures for one reward: textures at hand go in at once, then the reward's configured
 * icon, if it loads, replaces the second. Initialization starts the Load coroutine for that; the
 * after-load action runs when Load ends, or at once when no load starts.
 */
using Quillo.Shared.Ui;
using Quillo.Shared.Ui.Rewards;
using System.Collections;
using Quillo.Shared.Config;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Shop;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>Two pictures for a body-kit card: the car it is for, and the card.</summary>
public sealed class RewardIconMulti : RewardIconBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _imageOne;
    public RawImage? _imageTwo;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? imageOne, RawImage? imageTwo)
    {
        _imageOne = imageOne;
        _imageTwo = imageTwo;
    }

    public override void Initialization(ETypeRewards reward, Action? actionAfterLoad)
    {
        base.Initialization(reward, actionAfterLoad);
        var pieces = RewardHelper.PiecesOf(reward);
        if (_imageOne != null)
        {
            // The car is the reward's second piece; without one, or without an icon for it, the
            // reward's drawn picture is used.
            var car = pieces.Length > 1 ? SCRCarBodyKitIconConfig.Of(Game)?.GetTexture(pieces[1]) : null;
            _imageOne.texture = car ?? ShopArt.For(reward);
        }
        if (_imageTwo != null)
            _imageTwo.texture = ShopArt.For(reward);
        // Activity is tested first because a coroutine cannot start on an inactive object; then no
        // handle is requested.
        if (isActiveAndEnabled && SCRRewardIconConfig.Of(Game)?.GetConfigIconAsync(reward) is { } handle)
            StartCoroutine(Load(handle));
        else
            _actionAfterLoad?.Invoke();
    }

    private IEnumerator Load(Quillo.Engine.Assets.AssetHandle<Quillo.Engine.Rendering.Texture2D> handle)
    {
        while (!handle.IsDone)
            yield return null;
        if (handle.Status == Quillo.Engine.Assets.AssetStatus.Succeeded && handle.Result != null && _imageTwo != null)
            _imageTwo.texture = handle.Result;
        _actionAfterLoad?.Invoke();
    }
}
