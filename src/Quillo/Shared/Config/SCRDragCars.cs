namespace Quillo.Shared.Config;

/// <summary>The enemy car templates the drag-obstacle spawner picks from.</summary>
public class SCRDragCars : ConfigAsset
{
    public const string ResourcePath = "Config/CNFDragCars";

    public string[] cars = Array.Empty<string>();

    /// <summary>Read afresh at every access.</summary>
    public static SCRDragCars? Instance => ConfigAssets.Load<SCRDragCars>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRDragCars? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);
}
