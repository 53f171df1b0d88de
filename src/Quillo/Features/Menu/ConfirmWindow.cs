using Quillo.Shared.Config;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>A closable pop-up about a shop item with a confirm button; confirming leaves it open for the owner to close.</summary>
public sealed class ConfirmWindow : ModelWindow
{
    public Button? confirmBtn;
    public ShopItemBase? item;

    public Action<ShopItemBase?>? OnConfirm;

    protected override void BindButtons()
    {
        base.BindButtons();
        confirmBtn?.onClick.AddListener(ClickConfirm);
    }

    public override void Initialization(object? value) => item = value as ShopItemBase;

    public void ClickConfirm() => OnConfirm?.Invoke(item);
}
