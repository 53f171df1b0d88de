namespace Quillo.Shared.Config;

/// <summary>A rocket upgrade level: the rockets at the start and their launch direction.</summary>
public class CarUpgradeRocket : CarUpgradeItemFromBluePrint
{
    public int numberStartRocket;
    public float directionRocket;
}
