namespace Quillo.Gameplay.Vehicle;

public class CarShadowPosition
{
}
