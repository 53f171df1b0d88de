using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>A way into the shop at one of its panels: the menu goes to the shop (Back returns) and the shop scrolls there.</summary>
public sealed class GUIButtonSelectShop : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, GUIShopSlideScroll.ETypeSlidePattern typeSelected)
    {
        _btn = btn;
        this.typeSelected = typeSelected;
    }

    public GUIShopSlideScroll.ETypeSlidePattern typeSelected;
    public SceneObject? _selectedObject;
    public CrossmenuController.ETypeCrossmenu _state = CrossmenuController.ETypeCrossmenu.Shop;

    private bool _bound;

    protected override void Awake()
    {
        if (_bound)
            return;
        _bound = true;
        _btn?.onClick.AddListener(ClickToShop);
    }

    public void ClickToShop()
    {
        _selectedObject?.SetActive(true);
        OpenShop();
    }

    public void OpenShop()
    {
        var ui = Game.Contexts.ui;
        Helper.ChangeCrossmenuState(ui, _state, true);
        GUIShopSlideScroll.Request(ui, typeSelected);
    }
}
