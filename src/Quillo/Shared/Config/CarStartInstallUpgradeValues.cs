namespace Quillo.Shared.Config;

/// <summary>The level each upgrade line of the older car list starts at.</summary>
public class CarStartInstallUpgradeValues
{
    public int startNitro;
    public int startEngine;
    public int startArmor;
    public int startWheels;
    public int startRocket;
    public int startAbsorbers;
}
