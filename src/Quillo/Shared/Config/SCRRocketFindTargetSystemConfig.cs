namespace Quillo.Shared.Config;

/// <summary>How homing rockets search and lock their targets; distances in world units, delays in seconds.</summary>
public class SCRRocketFindTargetSystemConfig : ConfigAsset
{
    public const string ResourcePath = "Config/Rockets/CNFRocketFindTargetSystemConfig";

    private static readonly HeldConfig<SCRRocketFindTargetSystemConfig> Held = new(ResourcePath);

    public float minDistance;
    public float maxDistance;
    public float coefficient;
    public float searchDistance;
    public float updateDelay;
    public float lockDelay;

    public static SCRRocketFindTargetSystemConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRRocketFindTargetSystemConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);
}
