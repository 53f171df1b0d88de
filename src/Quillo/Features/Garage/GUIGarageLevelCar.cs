/*
 * Writes the upgrade level of the garage's car into a text field. Car changes and upgrades arrive
 * through listeners registered in Awake, and both lead to UpdateLevel, which reads the stored
 * progress for the last announced car.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>The garage car's upgrade level, counted from 1.</summary>
public sealed class GUIGarageLevelCar : Behaviour, IAnyChangeGarageCarListener, IAnyUpgradeCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text, string prefix)
    {
        this.text = text;
        this.prefix = prefix;
    }

    public Text? text;
    public string prefix = "Level ";
    private int _idCar;

    protected override void Awake()
    {
        var listener = Game.Contexts.garage.CreateEntity();
        listener.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        listener.AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { this });
    }

    /// <summary>
    /// A change announced while the label was disabled could be missed, so the current car is
    /// replayed on enabling.
    /// </summary>
    protected override void OnEnable() => GarageCurrentCar.Replay(Game, this);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _idCar = idCar;
        UpdateLevel();
    }

    public void OnAnyUpgradeCar(GarageEntity entity) => UpdateLevel();

    public void UpdateLevel()
    {
        if (text == null || !Game.Progress.IsOpen)
            return;
        // The stored level counts from 0, so 0 reads "Level 1" with the default prefix; the
        // brackets make the sum come before the joining of text.
        text.text = prefix + (Game.Progress.CarsData.GetCar(_idCar).GetCurrentUpgradeLevel + 1);
    }
}
