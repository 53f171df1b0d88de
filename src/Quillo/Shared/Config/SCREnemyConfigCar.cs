namespace Quillo.Shared.Config;

/// <summary>One enemy car model; every array holds one entry per difficulty.</summary>
public class SCREnemyConfigCar : ConfigAsset
{
    public string namePrefab = string.Empty;
    public float[] health = Array.Empty<float>();
    public float[] penetratesFromRam = Array.Empty<float>();
    public float[] forwardRamDamageCoof = Array.Empty<float>();
    public float[] upRamDamageCoof = Array.Empty<float>();
    public float[] backRamDamageCoof = Array.Empty<float>();
    public float[] nitroCapacity = Array.Empty<float>();
    public float[] nitroPower = Array.Empty<float>();
    public int[] rocketDamage = Array.Empty<int>();
    public float[] torque = Array.Empty<float>();
    public float[] maxSpeed = Array.Empty<float>();

    /// <summary>Resource paths of the blueprint descriptions the car can drop.</summary>
    public string[] blueprints = Array.Empty<string>();

    public bool bossCar;
    public float time2Drift = 1f;
    public float position2Drift = 15f;
    public float ramMinDamage = 50f;
    public float ramMaxDamage = 1000f;
    public int addHealthReward = 300;
    public float addNitroReward = 0.1f;
    public int moneyReward = 50;
    public MaxMinValues healthValue;
    public MaxMinValues rocketDamageValue;
    public float[] maxVel = { 70f };
    public BodyKits bodykits;

    /// <summary>The maximum velocity at difficulty <paramref name="i"/>, clamped to the array.</summary>
    public float MaxVel(int i) => maxVel[Math.Clamp(i, 0, maxVel.Length - 1)];

    public struct BodyKits
    {
        public SCRSet? setConfig;
        public SCRBodyKitConfig? ultimateConfig;
    }
}
