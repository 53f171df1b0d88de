using System.Globalization;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Menu;

namespace Quillo.Ui.Battlepass;

/// <summary>
/// The pop-up that says the crystals held do not cover a price, with the way to the shop. It stands in for the
/// menu's shared not-enough window and is replaced by it where that window exists.
/// </summary>
public sealed class GUINotEnoughCrystalsWindow : GUIModalWindow, INotEnoughCrystalsWindow
{
    public Text? _message;
    public Button? _btnShop;
    public Button? _btnClose;

    private bool _bound;

    public override void Init() => Bind();

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _btnClose?.onClick.AddListener(() => ActiveWindow = false);
        _btnShop?.onClick.AddListener(OpenShop);
    }

    public void Open(int held, int needed)
    {
        Bind();
        if (_message != null)
            _message.text = Convertors.Localize("You have * crystals.").Replace("*", held.ToString(CultureInfo.InvariantCulture));
        ActiveWindow = true;
        _btnShop?.Select();
    }

    private void OpenShop()
    {
        ActiveWindow = false;
        Helper.ChangeCrossmenuState(global::Contexts.sharedInstance.ui, CrossmenuController.ETypeCrossmenu.Shop, true);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }
}
