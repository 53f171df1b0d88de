namespace Quillo.Features.Driving;

/// <summary>
/// The handling constants every car shares: drift push and tail swing, yaw damping and air control. Read from
/// "Vehicle/CarHandling.json" with the cars' handling data, then taken from the game configuration's stabiliser
/// values where it has them; <see cref="Current"/> holds the values in use.
/// </summary>
public sealed class CarControlsSettings
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public CarControlsSettings Current = new();
    }

    public float driftSideForce = 6f;
    public float driftRotationForce = 2f;
    public float driftStabilizeForce = 3f;

    /// <summary>Degrees the travel direction is turned per unit of steering when judging the drift.</summary>
    public float driftCarRotation = 10f;

    /// <summary>Metres per second above which the drift forces act.</summary>
    public float driftSpeed = 15f;

    public float handleCoofSpeedDec = 10f;
    public float predictStabilizeForce = 1.2f;
    public float airSideForce = 4f;
    public float airRotationForce = 2f;

    public static CarControlsSettings Current
    {
        get => Held.Current;
        set => Held.Current = value;
    }

    /// <summary>The values <paramref name="game"/>'s cars drive with.</summary>
    public static CarControlsSettings Of(Quillo.Game.QuilloGame game) => game.State<Holder>().Current;

    /// <summary>Makes <paramref name="settings"/> the values <paramref name="game"/>'s cars drive with.</summary>
    public static void Use(Quillo.Game.QuilloGame game, CarControlsSettings settings) => game.State<Holder>().Current = settings;

    /// <summary>
    /// These settings with the game configuration's stabiliser values in their place; without a configuration they
    /// stay as they are.
    /// </summary>
    public CarControlsSettings WithConfig(Quillo.Shared.Config.SCRCarControllsConfig? config) => config == null ? this : new CarControlsSettings
    {
        driftSideForce = config.driftSideForce,
        driftRotationForce = config.driftRotationForce,
        driftStabilizeForce = config.driftStabilizeForce,
        driftCarRotation = config.driftCarRotation,
        driftSpeed = config.driftSpeed,
        handleCoofSpeedDec = config.handleCoofSpeedDec,
        predictStabilizeForce = config.predictStabilizeForce,
        airSideForce = config.airSideForce,
        airRotationForce = config.airRotationForce,
    };
}
