using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;

namespace Quillo.Features.Settings;

/// <summary>
/// The restore-purchases window over the settings. It asks first (RESTORE or CANCEL); then it says what came back, by
/// name, or that nothing was found, or that everything bought is already in the game, with OK to close. Back closes
/// it at either step; the keys and the pad stay inside it while it is up.
/// </summary>
public sealed class GUIPurchasesRestoreController : GUIModalWindow
{
    public SceneObject? _ask;
    public Button? _btnRestore;
    public Button? _btnCancel;
    public SceneObject? _restoreYes;
    public SceneObject? _restoreNo;
    public SceneObject? _restoreOwned;
    public Text? _restoredNames;
    public Button? _okBtn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? ask, Button? btnRestore, Button? btnCancel, SceneObject? restoreYes, SceneObject? restoreNo,
        SceneObject? restoreOwned, Text? restoredNames, Button? okBtn)
    {
        _ask = ask;
        _btnRestore = btnRestore;
        _btnCancel = btnCancel;
        _restoreYes = restoreYes;
        _restoreNo = restoreNo;
        _restoreOwned = restoreOwned;
        _restoredNames = restoredNames;
        _okBtn = okBtn;
    }

    /// <summary>Runs once the window has gone, however it was closed.</summary>
    public Action? OnClosed;

    private bool _wired;

    public override bool IsDialog => true;

    public override Selectable? DefaultSelection => Asking ? _btnRestore : _okBtn;

    /// <summary>Whether the window still asks (nothing has been restored yet).</summary>
    public bool Asking => _ask is { activeSelf: true };

    public bool ShowsRestored => _restoreYes is { activeSelf: true };

    public bool ShowsNothingFound => _restoreNo is { activeSelf: true };

    public bool ShowsAllOwned => _restoreOwned is { activeSelf: true };

    public override void Init()
    {
        if (_wired)
            return;
        _wired = true;
        _btnCancel?.onClick.AddListener(RestoreBtn);
        _okBtn?.onClick.AddListener(RestoreBtn);
        OnWindowClose += () => OnClosed?.Invoke();
    }

    /// <summary>Opens on the question.</summary>
    public void Ask()
    {
        Init();
        _ask?.SetActive(true);
        ShowResult(null);
        ActiveWindow = true;
        SelectAnswer();
    }

    public void Initialization(bool result) => Initialization(result, Array.Empty<string>(), false);

    /// <summary>
    /// The store's answer: what came back (<paramref name="names"/>), or nothing; <paramref name="owned"/> says nothing
    /// came back because everything bought is in the game already, and then <paramref name="names"/> lists it.
    /// </summary>
    public void Initialization(bool result, IReadOnlyList<string> names, bool owned)
    {
        Init();
        if (!ActiveWindow)
            ActiveWindow = true;
        _ask?.SetActive(false);
        ShowResult(result ? _restoreYes : owned ? _restoreOwned : _restoreNo);
        if (_restoredNames is not null)
        {
            _restoredNames.text = string.Join(", ", names);
            _restoredNames.gameObject.SetActive(names.Count > 0 && (result || owned));
        }
        SelectAnswer();
    }

    private void ShowResult(SceneObject? shown)
    {
        _restoreYes?.SetActive(shown == _restoreYes && shown != null);
        _restoreNo?.SetActive(shown == _restoreNo && shown != null);
        _restoreOwned?.SetActive(shown == _restoreOwned && shown != null);
        _okBtn?.gameObject.SetActive(shown != null);
        if (shown == null)
            _restoredNames?.gameObject.SetActive(false);
    }

    // A keyboard or pad player finds the step's answer selected; the mouse leaves the selection alone.
    private void SelectAnswer()
    {
        if (EventSystem.current is { } events && MenuNavigation.KeysInUse)
            SelectDefaultByKeys(events);
        else if (EventSystem.current is { currentSelectedGameObject: { } selected } mouse && IsAlive(selected)
                 && selected.transform.IsChildOf(transform) && !selected.activeInHierarchy)
            mouse.SetSelectedGameObject(null);
    }

    /// <summary>OK (and CANCEL): the window goes.</summary>
    public void RestoreBtn() => ActiveWindow = false;

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }
}
