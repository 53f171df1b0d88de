using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Shared.Platform.Store;

/// <summary>The running engine's log, or nowhere when there is no engine (a system run on its own in a test).</summary>
public static class StoreLog
{
    public static void Info(string message) => GameEngine.CurrentOrNull?.Log.Info(message);

    public static void Error(string message) => GameEngine.CurrentOrNull?.Log.Error(message);
}
