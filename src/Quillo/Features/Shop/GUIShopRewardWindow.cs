using System.Globalization;
using Quillo.Engine.UI;
using Quillo.Progress;

namespace Quillo.Features.Shop;

/// <summary>
/// A reward of coins or crystals shown as it comes: after an advert pack (Take grants it), or the day's free prize
/// already granted (Take puts it away). Its picture, the amount and the currency's name.
/// </summary>
public class GUIShopRewardWindow : ShopModalWindow
{
    public RawImage? _img;
    public Text? _value;
    public Text? _name;
    public Button? _btnClaim;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CanvasGroup? group, Selectable? defaultSelection, RawImage? img, Text? @value, Text? name,
        Button? btnClaim)
    {
        _group = group;
        _defaultSelection = defaultSelection;
        _img = img;
        _value = @value;
        _name = name;
        _btnClaim = btnClaim;
    }

    public Action? OnClaim;

    protected override void Awake() => _btnClaim?.onClick.AddListener(Claim);

    public void Init(ETypeRewards reward, int value)
    {
        if (_img is not null)
            _img.texture = ShopArt.For(reward);
        if (_value is not null)
            _value.text = "+" + Quillo.Shared.Core.Helpers.Convertors.Amount(value);
        if (_name is not null)
            _name.text = ShopRewardCard.Title(reward);
        ActiveWindow = true;
    }

    /// <summary>Backing out takes the reward as well: it was paid for by the advert.</summary>
    public override void OnBackClick() => Claim();

    private void Claim()
    {
        ActiveWindow = false;
        var claim = OnClaim;
        OnClaim = null;
        claim?.Invoke();
    }
}
