using Quillo.Engine;

namespace Quillo.Features.Garage;

/// <summary>A visual upgrade created on a car: which upgrade it is and its object.</summary>
public sealed class CarUpgradeItem
{
    public int idUpgrade;
    public SceneObject? go;

    public CarUpgradeItem(int idUpgrade, SceneObject? go)
    {
        this.idUpgrade = idUpgrade;
        this.go = go;
    }
}
