using System.Text.Json;
using Quillo.Engine.Logging;
using Quillo.Engine.Storage;

namespace Quillo.Shared.Platform.Store;

/// <summary>
/// What the local test store itself remembers, apart from the game's progress, as a real store does: the one-time
/// products the player owns, with their receipts, and the purchases it has reported that the game has not confirmed
/// yet. It lives in its own file beside the progress ("local-store.json"), written atomically after every change;
/// without a folder it is kept in memory only. A damaged file is set aside by the preference store and the ledger
/// starts empty: owned products then come back through the game's own record and a restore.
/// </summary>
public sealed class LocalStoreLedger
{
    public const string FileName = "local-store.json";

    private const string OwnedKey = "owned";
    private const string PendingKey = "pending";

    private readonly PreferenceStore? _file;
    private readonly Dictionary<string, string> _owned;
    private readonly List<PendingPurchase> _pending;

    public LocalStoreLedger(string? folder, Log? log = null)
    {
        if (folder is not null)
            _file = new PreferenceStore(folder, log, FileName);
        _owned = Read<Dictionary<string, string>>(OwnedKey, log) ?? new Dictionary<string, string>(StringComparer.Ordinal);
        _pending = Read<List<PendingPurchase>>(PendingKey, log) ?? new List<PendingPurchase>();
        _pending.RemoveAll(static p => p is null || string.IsNullOrEmpty(p.transaction) || string.IsNullOrEmpty(p.sku));
    }

    /// <summary>The ledger beside the stored progress, or one in memory while no progress is open.</summary>
    public static LocalStoreLedger ForProgress(Quillo.Game.QuilloGame game) =>
        game.Progress.IsOpen
            ? new LocalStoreLedger(game.Progress.Environment.Preferences.DataFolder, game.Progress.Environment.Log)
            : new LocalStoreLedger(null);

    /// <summary>The receipt of an owned one-time product, or null.</summary>
    public string? OwnedReceipt(string sku) => _owned.TryGetValue(sku, out var receipt) ? receipt : null;

    public void Own(string sku, string receipt)
    {
        _owned[sku] = receipt;
        Write(OwnedKey, _owned);
    }

    /// <summary>A purchase about to be reported, kept until the game confirms it has the purchase safely.</summary>
    public void AddPending(string transaction, string sku, string receipt)
    {
        _pending.Add(new PendingPurchase { transaction = transaction, sku = sku, receipt = receipt });
        Write(PendingKey, _pending);
    }

    /// <summary>The game has the purchase safely: the store forgets it.</summary>
    public void Confirm(string transaction)
    {
        if (_pending.RemoveAll(p => p.transaction == transaction) > 0)
            Write(PendingKey, _pending);
    }

    /// <summary>The purchases reported and not confirmed, oldest first.</summary>
    public IReadOnlyList<PendingPurchase> Pending => _pending;

    private T? Read<T>(string key, Log? log) where T : class
    {
        if (_file is null || !_file.HasKey(key))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(_file.GetString(key));
        }
        catch (JsonException)
        {
            log?.Error("Local store: \"" + key + "\" in " + FileName + " could not be read; it starts empty.");
            return null;
        }
    }

    private void Write<T>(string key, T value)
    {
        if (_file is null)
            return;
        _file.SetString(key, JsonSerializer.Serialize(value));
        _file.Save();
    }

    /// <summary>A reported, unconfirmed purchase.</summary>
    public sealed class PendingPurchase
    {
        public string transaction { get; set; } = string.Empty;
        public string sku { get; set; } = string.Empty;
        public string receipt { get; set; } = string.Empty;
    }
}
