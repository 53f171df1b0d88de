namespace Quillo.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Replaces every open scene; only objects kept across loads survive.</summary>
    Single,

    /// <summary>Opens the scene beside the ones already open.</summary>
    Additive,
}
