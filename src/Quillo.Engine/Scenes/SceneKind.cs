namespace Quillo.Engine.Scenes;

internal enum SceneKind
{
    /// <summary>Built from a registered builder (or the first, empty scene).</summary>
    Normal,

    /// <summary>Holds the objects kept across single loads.</summary>
    Persistent,

    /// <summary>Holds object templates: never live, never found.</summary>
    Templates,

    /// <summary>Where clones are put together before they go live.</summary>
    Staging,
}
