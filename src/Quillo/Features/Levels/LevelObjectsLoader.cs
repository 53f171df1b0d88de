namespace Quillo.Features.Levels;

/// <summary>
/// Copies of one decoration object that the level places from its placement file
/// (Json/LoadedObjectsData/&lt;level&gt;/&lt;name&gt;_&lt;object's name&gt;), made when the race starts.
/// </summary>
public sealed class LevelObjectsLoader
{
    /// <summary>The loader's name; it begins the placement file's name.</summary>
    public string name = string.Empty;

    /// <summary>The template key of the object copied ("Props/Crowd"); its last part ends the file's name.</summary>
    public string prefab = string.Empty;

    /// <summary>The presets group whose variant for the chosen level of detail is copied instead; -1 for none.</summary>
    public int preset = -1;
}
