namespace Quillo.Shared.Config;

/// <summary>How a top-level configuration is reached.</summary>
public enum ConfigAccessKind
{
    /// <summary>Loaded once and kept in a static field until the asset is destroyed.</summary>
    Held = 0,

    /// <summary>Asked of the resource system at every access.</summary>
    PerAccess = 1,

    /// <summary>An empty instance filled from a JSON text resource.</summary>
    Json = 2,
}
