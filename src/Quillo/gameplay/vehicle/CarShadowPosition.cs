using Quillo.Engine;

namespace Quillo.Gameplay.Vehicle;

/// <summary>A car's static shadow object, and whether it goes once the scene's own ground shadows come on.</summary>
public class CarShadowPosition : Behaviour
{
    public Transform? _shadow;
    public bool _disableAfterStart;

    public bool DisableAfterStart => _disableAfterStart;
}
