using System.Text.Json;
using Quillo.Shared.Core.Network;
using Quillo.Engine;

namespace Quillo.Shared.Platform.Exit;

/// <summary>
/// How the game may be left: quit at once, through the exit scene, or not from the exit window at all. The mode is
/// the stored one (the exit scene by default) and may be changed once a run by the remote settings, for the next start
/// too.
/// </summary>
public sealed class ExitGameWrapper : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public ExitGameWrapper? Instance;
    }

    public const string ObjectName = "ExitWrapper";
    public const string EXITPREFSKEY = "QUILLOEXITGAMEKEY";
    public const string SettingsPath = "/admin/project/getconfig/14/272/settings.json";
    public const int USEAPPLICATIONQUIT = 0;
    public const int USENEWEXITSCENE = 1;
    public const int DISABLEMOTOROLADEVICE = 2;
    public const int DISABLEAPPLICATIONQUIT = 3;

    public int _idSetting = USENEWEXITSCENE;

    /// <summary>The remote record of the mode.</summary>
    public sealed class ExitGameValue
    {
        public int id { get; set; }

        public string comment { get; set; } =
            "0: every device quits at once; 1: every device leaves through the exit scene; 2: devices named motorola may not leave by the exit window; 3: no device may leave by the exit window";
    }

    public static ExitGameWrapper Instance
    {
        get
        {
            if (Held.Instance != null && IsAlive(Held.Instance))
                return Held.Instance;
            var holder = new SceneObject(ObjectName);
            DontDestroyOnLoad(holder);
            Held.Instance = holder.AddComponent<ExitGameWrapper>();
            return Held.Instance;
        }
    }

    /// <summary>The mode in use; the exit scene until the wrapper has started.</summary>
    public static int ValidationExitGame => Held.Instance != null && IsAlive(Held.Instance) ? Held.Instance._idSetting : USENEWEXITSCENE;

    public void Init()
    {
        _idSetting = Prefs.HasKey(EXITPREFSKEY) ? Prefs.GetInt(EXITPREFSKEY, USENEWEXITSCENE) : USENEWEXITSCENE;
        // With no settings server there is nothing to read, and no routine is made for it in the menu's first seconds.
        if (NetworkManager.Instance.NamesSettingsServer)
            StartCoroutine(NetworkManager.Instance.ReadRemoteSettings(SettingsPath, Apply));
    }

    /// <summary>A remote body: its mode is used from now on and stored for the next start; an unreadable one is logged and ignored.</summary>
    public void Apply(string body)
    {
        try
        {
            var value = JsonSerializer.Deserialize<ExitGameValue>(body);
            if (value is null)
                return;
            _idSetting = value.id;
            Prefs.SetInt(EXITPREFSKEY, value.id);
            Prefs.Save();
        }
        catch (JsonException error)
        {
            Debug.LogError("not serialization " + body + " error " + error.Message);
        }
    }

    /// <summary>Whether the exit window may ask the player at all (modes 0 to 2 on a computer).</summary>
    public static bool ExitWindowShows(int mode) => mode is USEAPPLICATIONQUIT or USENEWEXITSCENE or DISABLEMOTOROLADEVICE;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Held.Instance, this))
            Held.Instance = null;
    }
}
