namespace Quillo.Shared.Config;

/// <summary>The enemy car templates the drag-obstacle spawner picks from.</summary>
public class SCRDragCars : ConfigAsset
{
    public const string ResourcePath = "Config/CNFDragCars";

    public string[] cars = Array.Empty<string>();

    /// <summary>Read afresh at every access.</summary>
    public static SCRDragCars? Instance => ConfigAssets.Load<SCRDragCars>(ResourcePath);
}
