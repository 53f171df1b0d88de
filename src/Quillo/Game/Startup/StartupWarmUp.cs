using Quillo.Progress;
using Vantrel.Progress;

namespace Quillo.Game.Startup;

/// <summary>
/// What the first save of the stored progress (as the splash loads) would otherwise make on the game's thread, made
/// ahead on a spare thread while the window opens and the game is put together: how each part of the progress is
/// written as XML, and printed. It depends on the parts' classes alone: nothing is read or written, and no game's
/// state is touched. What it makes lands in the same shared, thread-safe caches the game fills itself, so the game's
/// thread finds it made, or waits for it while it is being made, and makes it itself should anything here fail.
/// </summary>
public static class StartupWarmUp
{
    /// <summary>Starts the work; the task ends when all of it has.</summary>
    public static Task Begin() => Task.Run(PrepareProgressWriting);

    private static void PrepareProgressWriting()
    {
        foreach (var field in ProgressCokies.Fields)
        {
            var type = field.FieldType;
            BestEffort(() => ProgressXml.SerializerFor(type));
            BestEffort(() => ProgressFingerprint.Prepare(type));
        }
    }

    // A class that cannot be prepared is left for its first real use, which says what is wrong with it.
    private static void BestEffort(Action prepare)
    {
        try
        {
            prepare();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException)
        {
        }
    }
}
