using Quillo.Shared.Config;
using Quillo.Engine.UI;

namespace Quillo.Features.Shop;

/// <summary>A chest card: its name, its price, and an info button that opens the chest's description.</summary>
public class GUIShopItemBox : GUIShopItemBase
{
    public Button? _btnInfo;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupBtnInfo(Button? btnInfo)
    {
        _btnInfo = btnInfo;
    }

    public GUIShopDescriptionWindow? _windowDesction;

    /// <summary>Takes the description window its info button opens.</summary>
    public void Setup(GUIShopDescriptionWindow? windowDesction) => _windowDesction = windowDesction;

    public override bool DisableInfoButton
    {
        get => _btnInfo?.gameObject.activeSelf ?? false;
        set => _btnInfo?.gameObject.SetActive(value);
    }

    protected override void Awake()
    {
        base.Awake();
        _btnInfo?.onClick.AddListener(ClickToBtnInfo);
    }

    public override void Initialization(int idItem)
    {
        base.Initialization(idItem);
        if (_names is not null)
            _names.text = EntryName();
    }

    public override void Initialization(ShopItemBase item)
    {
        base.Initialization(item);
        if (_names is not null)
            _names.text = EntryName();
    }

    private void ClickToBtnInfo()
    {
        if (_item is not null)
            Quillo.Features.Menu.CommonWindows.Describe(_item);
    }
}
