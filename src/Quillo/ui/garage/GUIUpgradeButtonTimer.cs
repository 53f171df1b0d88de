using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Garage;

/// <summary>
/// The button that starts the timed install of the next level (or, as the advert button, asks for the free
/// upgrade). While an install runs it feeds the install clock one marker a frame.
/// </summary>
public sealed class GUIUpgradeButtonTimer : Behaviour
{
    public bool _adsButton;
    public Button? _btn;

    protected override void Start() => _btn?.onClick.AddListener(UpgradeCar);

    public void UpgradeCar()
    {
        var garage = Contexts.sharedInstance.garage;
        if (_adsButton)
            garage.isUpgradeAds = true;
        else if (!garage.isGarageActiveInstallUpgrade)
            garage.isGarageActiveInstallUpgrade = true;
    }

    protected override void Update()
    {
        if (_adsButton)
            return;
        var garage = Contexts.sharedInstance.garage;
        if (garage.isGarageActiveInstallUpgrade)
            garage.CreateEntity().isGarageInputUpgrade = true;
    }
}
