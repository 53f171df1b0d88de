using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>The garage car's upgrade level, counted from 1.</summary>
public sealed class GUIGarageLevelCar : Behaviour, IAnyChangeGarageCarListener, IAnyUpgradeCarListener
{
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
        var listener = Contexts.sharedInstance.garage.CreateEntity();
        listener.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        listener.AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { this });
    }

    protected override void OnEnable() => GarageCurrentCar.Replay(this);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _idCar = idCar;
        UpdateLevel();
    }

    public void OnAnyUpgradeCar(GarageEntity entity) => UpdateLevel();

    public void UpdateLevel()
    {
        if (text == null || !ProgressCokies.IsOpen)
            return;
        text.text = prefix + (ProgressCokies.CarsData.GetCar(_idCar).GetCurrentUpgradeLevel + 1);
    }
}
