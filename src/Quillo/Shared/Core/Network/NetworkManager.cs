using System.Collections;
using System.Globalization;
using System.Net.Sockets;
using System.Text;
using Quillo.Engine;

namespace Quillo.Shared.Core.Network;

/// <summary>
/// The network service: availability answers, a reachability probe and the server date. Every host is a setting
/// (the text resources "TimeServer", "NetworkServer" and "SettingsServer"), empty by default; with no host set
/// nothing leaves the machine and the date is the device's UTC time at once.
/// </summary>
public sealed class NetworkManager : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Func<Uri, TimeSpan, CancellationToken, Task<string>> HttpGet = DefaultGet;
    }

    // The running game's network service.
    private static ManagerSlot Slot => Quillo.Game.QuilloGame.Current.State<ManagerSlot>();

    private sealed class ManagerSlot
    {
        public NetworkManager? Instance;
    }

    public const string ObjectName = "__NetworkManager";
    public const string NextCheckKey = "quillo_network_next_check";
    public const string CustomDateKey = "UseCustomDate";
    public const string SettingsPath = "/admin/project/getconfig/8/77/settings.json";
    public const string ServerTimePath = "/QuilloSeasons/ServerTime.php";
    public const string DateFormat = "dd/MM/yyyy HH:mm:ss";
    public const int ProbePort = 5500;
    private const string LogPrefix = "Network Manager -> ";

    private static readonly byte[] s_probe = Encoding.ASCII.GetBytes("Hello");
    private static readonly HttpClient s_http = new();

    private ServerAddress _address = new();
    private volatile bool _isNetworkAvailable = true;
    private volatile bool _isPause;
    private readonly CancellationTokenSource _cancelToken = new();
    private NetworkCheckAvailable _networkCheck = new();
    private string _settingsServer = "";

    /// <summary>An HTTPS GET with a time-out; the body as text. Tests put a fake here.</summary>
    public static Func<Uri, TimeSpan, CancellationToken, Task<string>> HttpGet
    {
        get => Held.HttpGet;
        set => Held.HttpGet = value;
    }

    /// <summary>The time-server and connectivity-check addresses in use.</summary>
    public sealed class ServerAddress
    {
        public string serverTime = "";
        public string serverNetworkCheck = "";
    }

    public sealed class NetworkCheckAvailable
    {
        public bool checkStartNet;
    }

    public static NetworkManager Instance
    {
        get
        {
            if (!IsAlive(Slot.Instance))
            {
                var host = new SceneObject(ObjectName);
                DontDestroyOnLoad(host);
                Slot.Instance = host.AddComponent<NetworkManager>();
                Slot.Instance.Init();
            }
            return Slot.Instance;
        }
    }

    public bool NetworkAvailable => true;

    public bool NetworkCheck => false;

    /// <summary>What the probe last found; the answers above do not depend on it.</summary>
    public bool IsProbeReachable => _isNetworkAvailable;

    public bool IsProbing { get; private set; }

    public ServerAddress Address => _address;

    public NetworkCheckAvailable Check => _networkCheck;

    public void CheckRealInternet(Action? onInternetAvailable, Action? onInternetError) => onInternetAvailable?.Invoke();

    public void LoadTime(Action<DateTime>? onComplete, Action<DateTime>? errorTime) =>
        StartCoroutine(LoadActualDate(onComplete, errorTime));

    /// <summary>Brings the timer service up at launch; reading <see cref="Instance"/> for this call creates the manager.</summary>
    public void EmptyInit() { }

    public static void Log(string message, bool error)
    {
        if (error)
            Debug.LogError(LogPrefix + message);
        else
            Debug.Log(LogPrefix + message);
    }

    private void Init()
    {
        _address = new ServerAddress { serverTime = Setting("TimeServer") };
        _settingsServer = Setting("SettingsServer");
        StartCoroutine(NewServerAddress());
        _address.serverNetworkCheck = Setting("NetworkServer");
        _networkCheck = new NetworkCheckAvailable();
        if (Prefs.HasKey(NextCheckKey))
        {
            _networkCheck.checkStartNet = bool.TryParse(Prefs.GetString(NextCheckKey), out var check) && check;
        }
        else
        {
            Prefs.SetString(NextCheckKey, "True");
            _networkCheck.checkStartNet = true;
        }
        StartUpdServerListen();
    }

    private static string Setting(string path) => Resources.LoadText(path)?.text.Trim() ?? "";

    /// <summary>Starts a probe loop against the connectivity-check host, when one is set.</summary>
    public void StartUpdServerListen()
    {
        if (!TrySplitHost(_address.serverNetworkCheck, out var host, out var port))
            return;
        IsProbing = true;
        var token = _cancelToken.Token;
        // The probe runs on a pool thread, where no engine is current: it writes to the log of the game that started it.
        var log = Quillo.Engine.Engine.CurrentOrNull?.Log;
        _ = Task.Run(() => Probe(host, port, log, token), token);
    }

    private static bool TrySplitHost(string setting, out string host, out int port)
    {
        host = setting;
        port = ProbePort;
        if (string.IsNullOrWhiteSpace(setting))
            return false;
        var colon = setting.LastIndexOf(':');
        if (colon > 0 && int.TryParse(setting.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var given))
        {
            host = setting[..colon];
            port = given;
        }
        return host.Length > 0 && port is > 0 and < 65536;
    }

    // Apart from the frame loop; it writes only the reachability flag.
    private async Task Probe(string host, int port, Quillo.Engine.Logging.Log? log, CancellationToken token)
    {
        var failures = 0;
        var client = NewClient();
        try
        {
            while (!token.IsCancellationRequested)
            {
                if (_isPause)
                {
                    await Task.Delay(500, token).ConfigureAwait(false);
                    continue;
                }
                try
                {
                    client.Connect(host, port);
                    await client.SendAsync(s_probe, token).ConfigureAwait(false);
                    using var timeout = CancellationTokenSource.CreateLinkedTokenSource(token);
                    timeout.CancelAfter(1000);
                    await client.ReceiveAsync(timeout.Token).ConfigureAwait(false);
                    _isNetworkAvailable = true;
                    failures = 0;
                    await Task.Delay(2500, token).ConfigureAwait(false);
                }
                catch (Exception e) when (e is SocketException or OperationCanceledException && !token.IsCancellationRequested)
                {
                    await Task.Delay(2500, token).ConfigureAwait(false);
                    client.Dispose();
                    client = NewClient();
                    failures++;
                }
                if (failures > 5)
                    _isNetworkAvailable = false;
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            client.Dispose();
            GameLog(log, "network listen end");
        }
    }

    private static UdpClient NewClient() => new() { Client = { ReceiveTimeout = 1000 } };

    private static void GameLog(Quillo.Engine.Logging.Log? log, string message)
    {
        try
        {
            log?.Info(message);
        }
        catch (ObjectDisposedException)
        {
            // The engine shut down first; the probe's end needs no record then.
        }
    }

    private IEnumerator NewServerAddress()
    {
        if (!TryUri(_settingsServer, SettingsPath, out var uri))
            yield break;
        var request = HttpGet(uri, TimeSpan.FromSeconds(5), _cancelToken.Token);
        while (!request.IsCompleted)
            yield return null;
        if (!request.IsCompletedSuccessfully)
            yield break;
        var body = request.Result.Trim();
        if (body == _address.serverTime)
            yield break;
        // A remote reply may only name another https time server; anything else is ignored.
        if (!IsHttpsAddress(body))
        {
            Log("ignored time server address from the remote settings: not a well-formed https address", false);
            yield break;
        }
        Log("new time server " + body, false);
        _address.serverTime = body;
    }

    /// <summary>
    /// Reads one remote-settings file from the settings host and hands its body over; with no host set, no network or
    /// a failed request nothing is handed over.
    /// </summary>
    /// <summary>Whether a settings server is named: without one <see cref="ReadRemoteSettings"/> asks nothing.</summary>
    public bool NamesSettingsServer => !string.IsNullOrWhiteSpace(_settingsServer);

    public IEnumerator ReadRemoteSettings(string path, Action<string> onBody)
    {
        if (!TryUri(_settingsServer, path, out var uri))
            yield break;
        var request = HttpGet(uri, TimeSpan.FromSeconds(5), _cancelToken.Token);
        while (!request.IsCompleted)
            yield return null;
        if (request.IsCompletedSuccessfully)
            onBody(request.Result);
    }

    public static bool IsHttpsAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
        && string.IsNullOrEmpty(uri.UserInfo) && uri.Host.Length > 0;

    private static bool TryUri(string address, string path, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var root)
            || (root.Scheme != Uri.UriSchemeHttps && root.Scheme != Uri.UriSchemeHttp))
            return false;
        uri = root.AbsolutePath is "/" or "" ? new Uri(root, path) : root;
        return true;
    }

    /// <summary>
    /// The testers' custom date, when one is set and readable: that day at the time of day of <paramref name="utcNow"/>.
    /// </summary>
    public static bool TryCustomDate(DateTime utcNow, out DateTime custom)
    {
        custom = default;
        if (!Prefs.HasKey(CustomDateKey))
            return false;
        var text = Prefs.GetString(CustomDateKey) + string.Format(CultureInfo.InvariantCulture, " {0:hh\\:mm\\:ss}", utcNow.TimeOfDay);
        return DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out custom);
    }

    private IEnumerator LoadActualDate(Action<DateTime>? onComplete, Action<DateTime>? errorTime)
    {
        if (TryCustomDate(Time.clock.UtcNow, out var custom))
        {
            onComplete?.Invoke(custom);
            yield break;
        }
        if (!TryUri(_address.serverTime, ServerTimePath, out var uri))
        {
            errorTime?.Invoke(Time.clock.UtcNow);
            yield break;
        }
        var request = HttpGet(uri, TimeSpan.FromSeconds(5), _cancelToken.Token);
        while (!request.IsCompleted)
            yield return null;
        if (!request.IsCompletedSuccessfully)
        {
            Log("Failed to get server date and time!", true);
            errorTime?.Invoke(Time.clock.UtcNow);
            yield break;
        }
        if (DateTime.TryParseExact(request.Result.Trim(), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            onComplete?.Invoke(date);
        }
        else
        {
            Log("Failed to parse server date and time", true);
            errorTime?.Invoke(Time.clock.UtcNow);
        }
    }

    internal static async Task<string> DefaultGet(Uri uri, TimeSpan timeout, CancellationToken token)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
        limit.CancelAfter(timeout);
        using var response = await s_http.GetAsync(uri, limit.Token).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
    }

    protected override void OnApplicationFocus(bool hasFocus) => _isPause = !hasFocus;

    protected override void OnDestroy()
    {
        if (Slot.Instance == this)
            Slot.Instance = null;
        _cancelToken.Cancel();
    }

    internal static void Forget()
    {
        Slot.Instance?._cancelToken.Cancel();
        Slot.Instance = null;
    }
}
