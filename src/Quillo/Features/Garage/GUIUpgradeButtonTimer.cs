using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The button that starts the timed install of the next level (or, as the advert button, asks for the free
/// upgrade). While an install runs it feeds the install clock one marker a frame.
/// </summary>
public sealed class GUIUpgradeButtonTimer : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public bool _adsButton;
    public Button? _btn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(bool adsButton, Button? btn)
    {
        _adsButton = adsButton;
        _btn = btn;
    }

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn)
    {
        _btn = btn;
    }

    protected override void Start() => _btn?.onClick.AddListener(UpgradeCar);

    public void UpgradeCar()
    {
        var garage = Game.Contexts.garage;
        if (_adsButton)
            garage.isUpgradeAds = true;
        else if (!garage.isGarageActiveInstallUpgrade)
        {
            garage.isGarageActiveInstallUpgrade = true;
            FirstUpgradeTaught();
        }
    }

    // The menu's first-upgrade lesson ends when the player starts this install, and it records that; until that
    // lesson runs in the menu, starting the install records it alike, so the garage offers the car choice from then.
    private void FirstUpgradeTaught()
    {
        if (!Game.Progress.IsOpen || Game.Progress.ProgressData.raceTutorial.showUpgradeCar)
            return;
        Game.Progress.ProgressData.raceTutorial.showUpgradeCar = true;
        Game.Progress.Save();
    }

    protected override void Update()
    {
        if (_adsButton)
            return;
        var garage = Game.Contexts.garage;
        if (garage.isGarageActiveInstallUpgrade)
            garage.CreateEntity().isGarageInputUpgrade = true;
    }
}
