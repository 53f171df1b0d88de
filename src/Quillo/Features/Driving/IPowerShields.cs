namespace Quillo.Features.Driving;

/// <summary>Raises a car's power shield when it has shields left (the shield itself is the car-combat rules' own).</summary>
public interface IPowerShields
{
    void UsePowerShield(GameEntity car, bool useRealShield);
}
