namespace Quillo.Engine;

/// <summary>The running game as a whole: its data folder, focus, and the request to quit.</summary>
public static class Application
{
    /// <summary>The folder for preferences, logs and local service files.</summary>
    public static string persistentDataPath => Engine.Current.DataPath;

    public static bool isFocused => Engine.Current.IsFocused;

    public static bool isPlaying => Engine.CurrentOrNull != null;

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => Engine.Current.RequestQuit();
}
