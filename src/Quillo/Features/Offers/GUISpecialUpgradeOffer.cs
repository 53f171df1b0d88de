/*
 * Fills and runs a buyable pack block: a caller passes a store sku, and the block looks the
 * product up, shows its price and sorts its payouts into a coin row and a blueprint row. The sku
 * and the completion callback kept by that call are what the buy button later uses, so filling
 * comes before buying. The picture loads separately through an asset handle the block owns,
 * because the block may be filled while inactive. The row class draws one reward kind with its
 * amount from the config tables.
 */
using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Menu;
using Vantrel.Purchasing;
using Quillo.Game;

namespace Quillo.Features.Offers;

/// <summary>
/// A store pack sold inside the not-enough window: its picture, the coins and the blueprints it brings, and its buy
/// button. What the pack brings is granted by the store; the block reports the end of a purchase either way.
/// </summary>
public sealed class GUISpecialUpgradeOffer : Behaviour, ISpecialUpgradeOffer
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string PLATINUM = "Platinum";
    public const string COINS = "Coins";
    /// <summary>
    /// Compared exactly, case included, with a payout's subtype; this spelling and the plural one
    /// below both mark a payout whose data holds a reward kind number.
    /// </summary>
    public const string TYPEREWARD = "ETypeReward";
    public const string TYPEREWARDS = "ETypeRewards";
    public const string TYPECARBUY = "ETypePayoutsCars";

    public SceneObject? _parentObject;
    public Button? _btnBuy;
    public Text? _priceTxt;
    public RawImage? _icon;
    public GUIUpgradeSpecialOfferItem? _coinsValue;
    public GUIUpgradeSpecialOfferItem? _blueprints;
    public SceneObject? _coinsParent;
    public SceneObject? _blueprintParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? parentObject, Button? btnBuy, Text? priceTxt, RawImage? icon,
        GUIUpgradeSpecialOfferItem? coinsValue, GUIUpgradeSpecialOfferItem? blueprints, SceneObject? coinsParent,
        SceneObject? blueprintParent)
    {
        _parentObject = parentObject;
        _btnBuy = btnBuy;
        _priceTxt = priceTxt;
        _icon = icon;
        _coinsValue = coinsValue;
        _blueprints = blueprints;
        _coinsParent = coinsParent;
        _blueprintParent = blueprintParent;
    }

    /// <summary>
    /// Raised on success and on failure alike, with nothing to tell them apart; a listener that
    /// needs success only should use the callback given to Initialization.
    /// </summary>
    public event Action? OnBuyProduct;

    private Action? _onPurchaseComplete;
    private AssetHandle<Texture2D>? _iconLoad;
    private string _sku = string.Empty;
    private bool _bound;
    /// <summary>
    /// True from the moment a new picture handle is taken until a coroutine starts waiting on it,
    /// so one handle gets one wait however often the block is enabled.
    /// </summary>
    private bool _iconPending;

    public string Sku => _sku;

    public bool Active
    {
        // Reads and writes go to the parent object when there is one, otherwise to the block's own
        // object. It reports that object's own switch, so it can be true under a hidden ancestor.
        get => _parentObject?.activeSelf ?? gameObject.activeSelf;
        set => (_parentObject ?? gameObject).SetActive(value);
    }

    public void SetActive(bool active) => Active = active;

    protected override void Awake() => Bind();

    private void Bind()
    {
        // Both Awake and Initialization come here, in either order; without the flag the button
        // would get two listeners and one click would ask for two purchases. The flag is set even
        // when the button is null, so Setup has to run first.
        if (_bound)
            return;
        _bound = true;
        _btnBuy?.onClick.AddListener(Buy);
    }

    /// <summary>Shows the pack <paramref name="sku"/>; false when the store does not sell it.</summary>
    public bool Initialization(string sku, Action? onPurchaseComplete)
    {
        Bind();
        _sku = sku;
        _onPurchaseComplete = onPurchaseComplete;
        // On an unknown product the price, picture and rows keep their former state and the block
        // is not hidden; that is left to the caller acting on false.
        if (Vantrel.Purchasing.InAppWrapper.Of(Game).GetProduct(sku) is not { } product)
            return false;
        if (_priceTxt != null)
            _priceTxt.text = Quillo.Features.Shop.StoreProductWords.Price();
        ShowContents(product);
        return true;
    }

    /// <summary>What the pack brings, summed per reward kind in payout order; coins count only their own payouts.</summary>
    public static List<KeyValuePair<ETypeRewards, int>> Contents(StoreProduct product)
    {
        // A list, not a dictionary, so that kinds keep the order in which they first appear. Two
        // reward payouts with data "3" and quantities 2 and 5 give one entry of kind 3 with value
        // 7.
        var sums = new List<KeyValuePair<ETypeRewards, int>>();
        void Add(ETypeRewards type, int value)
        {
            for (var i = 0; i < sums.Count; i++)
                if (sums[i].Key == type)
                {
                    sums[i] = new KeyValuePair<ETypeRewards, int>(type, sums[i].Value + value);
                    return;
                }
            sums.Add(new KeyValuePair<ETypeRewards, int>(type, value));
        }
        foreach (var payout in product.payouts)
        {
            var reward = payout.type is PayoutDefinition.PayoutType.Other or PayoutDefinition.PayoutType.Item
                && payout.subtype is TYPEREWARDS or TYPEREWARD;
            // The data must parse as an integer in the invariant culture; the number is cast
            // without checking that the enum defines it. A reward payout that fails to parse ends
            // in the last branch, which adds zero to money: the sum stays the same, but a money
            // entry exists.
            if (reward && int.TryParse(payout.data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind))
                Add((ETypeRewards)kind, (int)payout.quantity);
            else if (payout.type == PayoutDefinition.PayoutType.Currency && payout.subtype == COINS)
                Add(ETypeRewards.money, (int)payout.quantity);
            else
                Add(ETypeRewards.money, 0);
        }
        return sums;
    }

    private void ShowContents(StoreProduct product)
    {
        // The former handle is released before the field is overwritten, since afterwards nothing
        // here could reach it.
        ReleaseIcon();
        var idTexture = SCRShopIAPConfig.Of(Game)?.GetItem(product.id)?.idTexture;
        _iconLoad = idTexture is { } id ? SCRTextureNameConfig.Of(Game)?.GetItem(id)?.TextureAsync : null;
        _icon?.gameObject.SetActive(_iconLoad != null);
        if (_icon != null)
            _icon.texture = null;
        _iconPending = _iconLoad != null;
        if (isActiveAndEnabled)
            StartIconLoad();
        // Both rows start hidden, so a row filled for an earlier pack does not stay when the new
        // one lacks that kind.
        _coinsParent?.SetActive(false);
        _blueprintParent?.SetActive(false);
        foreach (var (type, value) in Contents(product))
        {
            if (type == ETypeRewards.money)
            {
                _coinsValue?.Initialization(type, value);
                _coinsParent?.SetActive(true);
            }
            else
            {
                _blueprintParent?.SetActive(true);
                _blueprints?.Initialization(type, value);
            }
        }
    }

    // The block is often asleep when it is filled: the picture loads once it shows.
    protected override void OnEnable() => StartIconLoad();

    private void StartIconLoad()
    {
        if (!_iconPending || _iconLoad == null || _icon == null)
            return;
        _iconPending = false;
        StartCoroutine(LoadIcon(_icon, _iconLoad));
    }

    private static IEnumerator LoadIcon(RawImage image, AssetHandle<Texture2D> handle)
    {
        // Checks once a frame; a failed load leaves the image with the empty texture set when the
        // pack was filled.
        while (!handle.IsDone)
            yield return null;
        if (handle.Status == AssetStatus.Succeeded && handle.Result != null)
            image.texture = handle.Result;
    }

    /// <summary>The buy button: the store sells the pack; the window hears the end either way.</summary>
    public void Buy()
    {
        if (string.IsNullOrEmpty(_sku))
            return;
        // The failure callback ignores its argument and only raises the event; no sound, no record
        // and no completion callback follow.
        Vantrel.Purchasing.InAppWrapper.Of(Game).Purchase(_sku, OnComplete, _ => OnBuyProduct?.Invoke());
    }

    private void OnComplete(string sku, decimal price, string currency, string transaction, string order, DateTime time, bool duplicate)
    {
        // Listeners hear the end before the purchase is recorded, so they can't count on its
        // effects yet; the completion callback runs last, after the record.
        OnBuyProduct?.Invoke();
        SoundRequest.Play(Game.Contexts, Audio.Action.PurchaseComplete);
        OfferPurchase.Complete(Game, sku, price, currency, transaction, order, time, duplicate, withdraw: false);
        _onPurchaseComplete?.Invoke();
    }

    private void ReleaseIcon()
    {
        // Clearing the field makes a second call harmless, as when the block is destroyed after
        // its handle was already released.
        if (_iconLoad is { IsValid: true })
            _iconLoad.Release();
        _iconLoad = null;
    }

    protected override void OnDestroy() => ReleaseIcon();
}

/// <summary>One thing a pack brings: its picture, its name and how many.</summary>
public sealed class GUIUpgradeSpecialOfferItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _rewardIcon;
    public Text? _name;
    public Text? _value;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? rewardIcon, Text? name, Text? @value)
    {
        _rewardIcon = rewardIcon;
        _name = name;
        _value = @value;
    }

    public ETypeRewards Reward { get; private set; }

    public void Initialization(ETypeRewards typeReward, int value)
    {
        Reward = typeReward;
        // A missing config or entry clears the picture and empties the name, so nothing of the
        // previously shown reward remains.
        if (_rewardIcon != null)
            _rewardIcon.texture = SCRIconRewardConfig.Of(Game)?.GetTexture(PictureName(typeReward));
        if (_name != null)
            _name.text = SCRRewardIconConfig.Of(Game)?.GetItem(typeReward) is { } entry
                ? SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(entry.idRewardText) ?? string.Empty
                : string.Empty;
        if (_value != null)
            _value.text = Convertors.Amount(value);
    }

    /// <summary>The word before the first "_" of a reward kind names its picture ("blueprint_A1_0_0" → "blueprint").</summary>
    public static string PictureName(ETypeRewards type)
    {
        var name = type.ToString();
        var cut = name.IndexOf('_', StringComparison.Ordinal);
        // A kind without an underscore, such as "money", is its own picture name.
        return cut < 0 ? name : name[..cut];
    }
}
