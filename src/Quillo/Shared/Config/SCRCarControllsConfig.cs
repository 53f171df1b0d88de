namespace Quillo.Shared.Config;

/// <summary>The handling forces of the vehicle stabiliser: drift, steering help and air control; and how a car backs off a wall.</summary>
public class SCRCarControllsConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCarControllsConfig";

    private static readonly HeldConfig<SCRCarControllsConfig> Held = new(ResourcePath);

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

    /// <summary>Seconds the player's car stands nosed into a wall before it backs off by itself.</summary>
    public float backOffPinnedTime = 0.75f;

    /// <summary>Seconds the car backs off for.</summary>
    public float backOffTime = 1f;

    /// <summary>Metres ahead of the car's middle within which a wall pins it.</summary>
    public float backOffReach = 3.2f;

    /// <summary>Below this speed (m/s) a car against a wall stands there.</summary>
    public float backOffStandSpeed = 1.5f;

    public static SCRCarControllsConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRCarControllsConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);
}
