using Quillo.Shared.Core.Helpers;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// Where the player chooses the cloud folder: a path typed (or pasted) into the field, or walked to with the folder
/// buttons (up, and the folders inside the one shown), which a mouse, the arrows or a pad all reach. The path is only
/// ever taken as a folder; a folder the game cannot use is refused with the reason and the window stays.
/// </summary>
public sealed class CloudFolderWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public InputField? _field;
    public Button[] _folders = [];
    public Button? _up;
    public Button? _more;
    public Button? _use;
    public Button? _off;
    public Button? _cancel;
    public Text? _message;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(InputField? field, Button[] folders, Button? up, Button? more, Button? use, Button? off,
        Button? cancel, Text? message)
    {
        _field = field;
        _folders = folders;
        _up = up;
        _more = more;
        _use = use;
        _off = off;
        _cancel = cancel;
        _message = message;
    }

    /// <summary>Runs when the player set a folder (true) or turned the cloud off (false); not when they left.</summary>
    public Action<bool>? OnChosen;

    /// <summary>Runs once the window has been hidden.</summary>
    public Action? OnClose;

    private readonly List<string> _names = new();
    private string? _shown;
    private int _page;
    private bool _wired;

    public override bool IsDialog => true;

    public override Selectable? DefaultSelection => _use;

    public override void Init()
    {
        if (_wired)
            return;
        _wired = true;
        for (var i = 0; i < _folders.Length; i++)
        {
            var index = i;
            _folders[i].onClick.AddListener(() => Enter(index));
        }
        _up?.onClick.AddListener(Up);
        _more?.onClick.AddListener(NextPage);
        _use?.onClick.AddListener(Use);
        _off?.onClick.AddListener(TurnOff);
        _cancel?.onClick.AddListener(() => ActiveWindow = false);
        // Enter opens the typed folder, as in a file chooser; USE THIS FOLDER takes it.
        _field?.onSubmit.AddListener(text => Browse(text));
        _field?.onEndEdit.AddListener(text => Browse(text, quiet: true));
        OnWindowClose += () => OnClose?.Invoke();
    }

    /// <summary>Opens on the folder set now, else on the player's home folder.</summary>
    public void Open()
    {
        Init();
        var cloud = ServicesWrapper.CloudOf(Game);
        var start = cloud?.Folder ?? System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        _off?.gameObject.SetActive(cloud?.IsOn == true);
        Say(null);
        ActiveWindow = true;
        Browse(start, quiet: true);
    }

    /// <summary>Shows the folders inside <paramref name="path"/> when it is a folder; the field holds the path either way.</summary>
    public void Browse(string? path, bool quiet = false)
    {
        var text = path?.Trim() ?? string.Empty;
        // "~/Saves" opens Saves in the home folder, as a file chooser does; the field then holds the whole path.
        var expanded = CloudFolderSaves.ExpandHome(text, CloudFolderSaves.HomeFolder);
        if (expanded != text && Path.IsPathFullyQualified(expanded) && Directory.Exists(expanded))
            text = expanded;
        if (text == _shown && text.Length > 0)
            return;
        if (!quiet)
            Say(null);
        _field?.SetTextWithoutNotify(text);
        _names.Clear();
        _page = 0;
        _shown = null;
        if (Path.IsPathFullyQualified(text) && Directory.Exists(text))
        {
            _shown = text;
            try
            {
                foreach (var folder in Directory.EnumerateDirectories(text))
                {
                    var name = Path.GetFileName(folder);
                    if (name.Length > 0 && name[0] != '.')
                        _names.Add(name);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A folder that cannot be listed can still be typed past or chosen.
            }
            _names.Sort(StringComparer.OrdinalIgnoreCase);
        }
        else if (!quiet)
            Say(CloudFolderSaves.CheckFolder(text, Game.Progress.Environment.Preferences.DataFolder, out _));
        ShowPage();
    }

    /// <summary>The names of the folders listed now (all pages).</summary>
    public IReadOnlyList<string> Listed => _names;

    private void ShowPage()
    {
        for (var i = 0; i < _folders.Length; i++)
        {
            var at = _page * _folders.Length + i;
            var button = _folders[i];
            var on = at < _names.Count;
            button.gameObject.SetActive(on);
            if (on && button.GetComponentInChildren<Text>(true) is { } label)
                label.text = CloudTexts.Shorten(_names[at], 22);
        }
        _more?.gameObject.SetActive(_names.Count > _folders.Length);
        _up?.gameObject.SetActive(_shown != null && Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(_shown)) != null);
    }

    private void Enter(int index)
    {
        var at = _page * _folders.Length + index;
        if (_shown == null || at >= _names.Count)
            return;
        Say(null);
        Browse(Path.Combine(_shown, _names[at]));
    }

    private void Up()
    {
        if (_shown == null || Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(_shown)) is not { } parent)
            return;
        Say(null);
        Browse(parent);
    }

    private void NextPage()
    {
        var pages = Math.Max(1, (_names.Count + _folders.Length - 1) / _folders.Length);
        _page = (_page + 1) % pages;
        ShowPage();
    }

    /// <summary>Makes the folder in the field the cloud folder, or says why it cannot be.</summary>
    public void Use()
    {
        if (ServicesWrapper.CloudOf(Game) is not { } cloud)
            return;
        var problem = cloud.SetFolder(_field?.text);
        if (problem is { } refused)
        {
            Say(refused);
            return;
        }
        ActiveWindow = false;
        OnChosen?.Invoke(true);
    }

    private void TurnOff()
    {
        ServicesWrapper.CloudOf(Game)?.TurnOff();
        ActiveWindow = false;
        OnChosen?.Invoke(false);
    }

    private void Say(CloudMessage? message)
    {
        if (_message == null)
            return;
        _message.text = message is { } m ? Convertors.Localize(CloudTexts.Key(m)) : string.Empty;
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }
}
