using System.Text.Json;

namespace Quillo.Shared.Platform.Notifications;

/// <summary>
/// The desktop's notification centre: the game has no system tray to post to, so the reminders scheduled while the
/// window is in the background are written to a file in the data folder (replaced at each scheduling) and the file
/// is removed when they are cancelled. Permission is always granted.
/// </summary>
public sealed class LogNotificationPlatform : INotificationPlatform
{
    public const string FileName = "notifications.json";

    private readonly string? _file;
    private readonly List<Scheduled> _pending = new();
    // Room for the game's five channels.
    private readonly List<(string Id, string Name)> _channels = new(8);

    public LogNotificationPlatform(string? folder) =>
        _file = string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, FileName);

    public bool IsNotificationsAllowed => true;

    public IReadOnlyList<Scheduled> Pending => _pending;

    public IReadOnlyList<(string Id, string Name)> Channels => _channels;

    public void Init() { }

    public Task<bool> RequestPermission() => Task.FromResult(true);

    public void RegistrationChannel(string id, string name) => _channels.Add((id, name));

    public void CancelNotification(int id)
    {
        if (_pending.RemoveAll(n => n.id == id) > 0)
            Write();
    }

    public void CancelAllNotifications()
    {
        _pending.Clear();
        Write();
    }

    public int SendNotification(string channelId, string text, string title, string subtitle, string smallIcon, string bigIcon, DateTime fireTime)
    {
        var id = _pending.Count == 0 ? 1 : _pending[^1].id + 1;
        _pending.Add(new Scheduled { id = id, channel = channelId, title = title, text = text, fireTime = fireTime });
        Write();
        return id;
    }

    public void ChangedFocus(bool focus) { }

    private void Write()
    {
        if (_file is null)
            return;
        try
        {
            if (_pending.Count == 0)
            {
                if (File.Exists(_file))
                    File.Delete(_file);
                return;
            }
            File.WriteAllText(_file, JsonSerializer.Serialize(_pending, new JsonSerializerOptions { IncludeFields = true, WriteIndented = true }));
        }
        catch (IOException e)
        {
            Quillo.Engine.Debug.LogWarning("Notifications could not be written: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Quillo.Engine.Debug.LogWarning("Notifications could not be written: " + e.Message);
        }
    }

    /// <summary>One scheduled reminder as the file holds it.</summary>
    public sealed class Scheduled
    {
        public int id;
        public string channel = string.Empty;
        public string title = string.Empty;
        public string text = string.Empty;
        public DateTime fireTime;
    }
}
