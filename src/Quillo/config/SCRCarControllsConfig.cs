/*
 * Holds plain tuning numbers for drifting, steering and air control, with no logic of its own;
 * readers reach them through the shared Instance, which can be null.
 */
namespace Quillo.Config;

/// <summary>The handling forces of the vehicle stabiliser: drift, steering help and air control.</summary>
public class SCRCarControllsConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCarControllsConfig";

    private static readonly HeldConfig<SCRCarControllsConfig> Held = new(ResourcePath);

    /// <summary>
    /// The initialisers here and below are the values a newly constructed instance has until
    /// something overwrites them.
    /// </summary>
    public float driftSideForce = 0.5f;
    public float driftRotationForce = 5f;
    public float driftStabilizeForce = 0.05f;
    public float driftStabilizeTime = 5f;
    public float driftCarRotation = 90f;
    public float driftSpeed = 30f;
    public float handleWheelsRotation = 40f;
    public float handleStabilizeCar = 6f;
    public float handleCoofSpeedDec = 50f;
    public float predictStabilizeForce = 1.3f;
    public float airSideForce = 30f;
    public float airRotationForce = 20f;

    public static SCRCarControllsConfig? Instance => Held.Get();
}
