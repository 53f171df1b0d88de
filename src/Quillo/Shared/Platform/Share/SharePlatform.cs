using Quillo.Engine;

namespace Quillo.Shared.Platform.Share;

/// <summary>Where a shared picture and its invitation go; the result callback gets the outcome and where it went.</summary>
public interface ISharePlatform
{
    /// <param name="picture">The captured picture (a PNG file), which the platform takes over.</param>
    void Share(string picture, string subject, string text, Action<string, string> result);
}

/// <summary>The share service the screens hand their pictures to.</summary>
public static class ShareService
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public ISharePlatform Platform = new PictureFolderSharePlatform(null, null);
    }

    public static ISharePlatform Platform
    {
        get => Held.Platform;
        set => Held.Platform = value;
    }
}

/// <summary>
/// A computer's share: the picture is kept in the Pictures folder of the data folder under a name of its own, and the
/// invitation text goes to the clipboard when there is one. Nothing leaves the machine.
/// </summary>
public sealed class PictureFolderSharePlatform : ISharePlatform
{
    public const string FolderName = "Pictures";

    private readonly string? _dataPath;
    private readonly Action<string>? _copyText;

    public PictureFolderSharePlatform(string? dataPath, Action<string>? copyText)
    {
        _dataPath = dataPath;
        _copyText = copyText;
    }

    /// <summary>The folder the pictures are kept in.</summary>
    public string Folder => Path.Combine(_dataPath ?? Application.persistentDataPath, FolderName);

    /// <summary>The picture kept by the last share, or null.</summary>
    public string? LastPicture { get; private set; }

    public void Share(string picture, string subject, string text, Action<string, string> result)
    {
        if (!File.Exists(picture))
        {
            result("failed", "no picture was taken");
            return;
        }
        try
        {
            Directory.CreateDirectory(Folder);
            var kept = Path.Combine(Folder, "Quillo-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture) + ".png");
            File.Move(picture, kept, overwrite: true);
            LastPicture = kept;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("The shared picture could not be kept: " + error.Message);
            result("failed", "picture folder");
            return;
        }
        _copyText?.Invoke(subject + ": " + text);
        result("saved", _copyText is null ? "picture folder" : "picture folder and clipboard");
    }
}
