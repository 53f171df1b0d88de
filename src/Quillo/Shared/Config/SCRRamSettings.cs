namespace Quillo.Shared.Config;

/// <summary>Ram tuning: impulses, the rammed car's wheel turn and friction, and the camera shake.</summary>
public class SCRRamSettings : ConfigAsset
{
    public const string ResourcePath = "Config/CNFRamSettings";

    private static readonly HeldConfig<SCRRamSettings> Held = new(ResourcePath);

    public float ImpulseMultiplier;
    public float ForwardImpulseMultiplier;
    public float SideImpulseMultiplier;
    /// <summary>
    /// The rammed car's forced steering, as a share of its full lock (−1 to 1 after the side of the hit), when the
    /// rammer stands still and from <see cref="SpeedLerpLimit"/> on.
    /// </summary>
    public float MinWheelTurn;
    public float MaxWheelTurn;
    public float SpeedLerpLimit;
    public float TurnTime;
    public float ForwardFrictionMultiplier;
    public float BackFrictionMultiplier;
    public float SideFrictionTime;
    public float CameraMagnitude;
    public float CameraRoughness;
    public float CameraShakeTime;

    public static SCRRamSettings? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRRamSettings? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);
}
