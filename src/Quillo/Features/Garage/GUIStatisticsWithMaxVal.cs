using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The car statistics with, under each bar, how far it reaches once the car has every level: after the refresh of the
/// bars the three outlines are set from the car's values at its last level.
/// </summary>
public class GUIStatisticsWithMaxVal : GUIGarageCarStatistick
{
    private QuilloGame Game => QuilloGame.Of(this);

    public override void OnUpgradeProgress()
    {
        base.OnUpgradeProgress();
        if (hullMaxSlider == null || damageMaxSlider == null || speedMaxSlider == null)
            return;
        var (largest, _, _) = GetMaxMinPlayerValues(_idCar);
        var levels = Quillo.Shared.Config.SCRCars.Of(Game)?.GetCar(_idCar).Config?.upgrades.Count ?? 0;
        var full = GetCoefShowUpgrade(largest, GetPlayerValues(Game, _idCar, levels - 1));
        hullMaxSlider.value = full.hp;
        damageMaxSlider.value = full.damage;
        speedMaxSlider.value = full.speed;
    }
}
