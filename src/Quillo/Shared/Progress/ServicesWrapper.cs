using Quillo.Game;

namespace Quillo.Progress;

/// <summary>
/// The game's door to the cloud copy of its progress: the search, the write, the copy found and taking it. On a
/// desktop the cloud is a folder the player chose (<see cref="CloudFolderSaves"/>); while none is set every call
/// does nothing.
/// </summary>
public static class ServicesWrapper
{
    /// <summary>Looks for a cloud copy; <paramref name="onLoad"/> runs when one is found. Only the last action given is kept.</summary>
    public static void LoadSaves(QuilloGame game, bool logicCheck, Action onLoad)
    {
        if (game.Progress.IsOpen)
            game.Progress.Services.LoadSaves(logicCheck, onLoad);
    }

    /// <summary>Writes the progress here to the cloud (nothing while the cloud is off).</summary>
    public static void SaveGame(QuilloGame game)
    {
        if (game.Progress.IsOpen)
            game.Progress.Services.SaveGame();
    }

    public static CloudFolderSaves? CloudOf(QuilloGame game) => game.Progress.IsOpen ? game.Progress.Environment.Cloud : null;

    /// <summary>The copy the last search found; null when there is none.</summary>
    public static CloudProgress? GetCloudSave(QuilloGame game) => CloudOf(game)?.Loaded;

    /// <summary>Makes the found copy the progress here (the progress as it was is backed up first); false when it could not.</summary>
    public static bool SetCloudSave(QuilloGame game) =>
        CloudOf(game) is { } cloud && cloud.Take(Managers.SeasonsManager.Instance != null && Managers.SeasonsManager.IsUpToDate);

    /// <summary>Forgets the found copy; the Global cloud status says there is none waiting.</summary>
    public static void ResetCloudSaves(QuilloGame game)
    {
        CloudOf(game)?.Forget();
        game.Contexts.global.ReplaceCloudStatus(0);
    }

    // The forms below work on the game current on the thread, for callers that have no game of their own yet.

    public static void LoadSaves(bool logicCheck, Action onLoad) => LoadSaves(QuilloGame.Current, logicCheck, onLoad);

    public static void SaveGame() => SaveGame(QuilloGame.Current);

    public static CloudFolderSaves? Cloud => CloudOf(QuilloGame.Current);

    public static CloudProgress? GetCloudSave() => GetCloudSave(QuilloGame.Current);

    public static bool SetCloudSave() => SetCloudSave(QuilloGame.Current);

    public static void ResetCloudSaves() => ResetCloudSaves(QuilloGame.Current);
}
