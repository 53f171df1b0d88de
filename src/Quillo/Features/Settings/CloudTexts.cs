using Quillo.Progress;

namespace Quillo.Features.Settings;

/// <summary>The text key that tells the player why a cloud folder or a cloud copy was refused.</summary>
public static class CloudTexts
{
    public static string Key(CloudMessage message) => message switch
    {
        CloudMessage.NoCopy => "cloud_no_copy",
        CloudMessage.CopyDamaged => "cloud_copy_damaged",
        CloudMessage.CopyFromNewerGame => "cloud_copy_newer",
        CloudMessage.CannotRead => "cloud_cannot_read",
        CloudMessage.CannotWrite => "cloud_cannot_write",
        CloudMessage.CannotBackUp => "cloud_take_failed",
        CloudMessage.FolderEmpty => "cloud_folder_empty",
        CloudMessage.FolderNotAPath => "cloud_folder_not_path",
        CloudMessage.FolderNotWhole => "cloud_folder_not_whole",
        CloudMessage.FolderMissing => "cloud_folder_missing",
        CloudMessage.FolderIsAFile => "cloud_folder_is_file",
        CloudMessage.FolderIsTheDataFolder => "cloud_folder_is_data",
        _ => "cloud_folder_not_writable",
    };

    /// <summary>A long path cut from the front so its end (the folder's own name) shows.</summary>
    public static string Shorten(string path, int most = 44) =>
        path.Length <= most ? path : "…" + path[^(most - 1)..];
}
