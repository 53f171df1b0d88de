namespace Quillo.Progress;

/// <summary>
/// The game's door to the cloud copy of its progress: the search, the write, the copy found and taking it. On a
/// desktop the cloud is a folder the player chose (<see cref="CloudFolderSaves"/>); while none is set every call
/// does nothing.
/// </summary>
public static class ServicesWrapper
{
    /// <summary>Looks for a cloud copy; <paramref name="onLoad"/> runs when one is found. Only the last action given is kept.</summary>
    public static void LoadSaves(bool logicCheck, Action onLoad)
    {
        if (ProgressCokies.IsOpen)
            ProgressCokies.Services.LoadSaves(logicCheck, onLoad);
    }

    /// <summary>Writes the progress here to the cloud (nothing while the cloud is off).</summary>
    public static void SaveGame()
    {
        if (ProgressCokies.IsOpen)
            ProgressCokies.Services.SaveGame();
    }

    public static CloudFolderSaves? Cloud => ProgressCokies.IsOpen ? ProgressCokies.Environment.Cloud : null;

    /// <summary>The copy the last search found; null when there is none.</summary>
    public static CloudProgress? GetCloudSave() => Cloud?.Loaded;

    /// <summary>Makes the found copy the progress here (the progress as it was is backed up first); false when it could not.</summary>
    public static bool SetCloudSave() =>
        Cloud is { } cloud && cloud.Take(Managers.SeasonsManager.Instance != null && Managers.SeasonsManager.IsUpToDate);

    /// <summary>Forgets the found copy; the Global cloud status says there is none waiting.</summary>
    public static void ResetCloudSaves()
    {
        Cloud?.Forget();
        global::Contexts.sharedInstance.global.ReplaceCloudStatus(0);
    }
}
