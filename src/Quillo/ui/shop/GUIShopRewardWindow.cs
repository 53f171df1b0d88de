using System.Globalization;
using Quillo.Engine.UI;
using Quillo.Progress;

namespace Quillo.Ui.Shop;

/// <summary>The reward shown after an advert pack: what it gives, and Take, which grants it.</summary>
public class GUIShopRewardWindow : ShopModalWindow
{
    public RawImage? _img;
    public Text? _value;
    public Button? _btnClaim;

    public Action? OnClaim;

    protected override void Awake() => _btnClaim?.onClick.AddListener(Claim);

    public void Init(ETypeRewards reward, int value)
    {
        if (_img is not null)
            _img.texture = ShopArt.For(reward);
        if (_value is not null)
            _value.text = "+" + Quillo.Core.Helpers.Convertors.Amount(value);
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
