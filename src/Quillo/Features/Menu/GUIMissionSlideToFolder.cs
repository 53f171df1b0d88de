using Quillo.Shared.Ui;
using Quillo.Shared.Ui.Motion;
using System.Collections;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// Opens and closes a folder of mission cards on a map: the cards' row slides its spacing from where it was set up
/// (open) to minus a card's width (closed, the cards stacked on one another) and back, in real time.
/// </summary>
public sealed class GUIMissionSlideToFolder : Behaviour
{
    public Button? _folderBtn;
    public HorizontalLayoutGroup? _folderLayout;
    public RectTransform? _prototypeRect;
    public float _timeCloseOpen = 0.5f;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(HorizontalLayoutGroup? folderLayout, float timeCloseOpen)
    {
        _folderLayout = folderLayout;
        _timeCloseOpen = timeCloseOpen;
    }

    public Action? OnOpen;
    public Action? OnClose;
    public Action? OnClickToFolder;
    public Action? OnOpenMissionComplete;

    private float _openSpace;
    private bool _isWork;
    private bool _opened = true;
    private bool _init;

    public bool Opened => _opened;

    public bool IsWorking => _isWork;

    private float ClosedSpace => -(_prototypeRect?.rect.width ?? 0f);

    private float Spacing
    {
        get => _folderLayout?.spacing ?? 0f;
        set
        {
            if (_folderLayout == null || _folderLayout.spacing == value)
                return;
            _folderLayout.spacing = value;
            // The row is laid out again with the new spacing.
            _folderLayout.rectTransform.SetDirty();
        }
    }

    protected override void Start()
    {
        Init();
        _folderBtn?.onClick.AddListener(ClickToObject);
    }

    /// <summary>Remembers the open spacing, once.</summary>
    public void Init()
    {
        if (_init)
            return;
        _init = true;
        _openSpace = Spacing;
    }

    /// <summary>A press on the folder: slides it shut when open, open when shut; ignored while it slides.</summary>
    public void ClickToObject()
    {
        Init();
        if (_isWork)
            return;
        _isWork = true;
        OnClickToFolder?.Invoke();
        StartCoroutine(Slide(_opened ? ClosedSpace : _openSpace));
    }

    private IEnumerator Slide(float target)
    {
        if (!_opened)
            OnOpen?.Invoke();
        var from = Spacing;
        var elapsed = 0f;
        while (elapsed < _timeCloseOpen)
        {
            elapsed += Time.unscaledDeltaTime;
            Spacing = from + Math.Clamp(elapsed / _timeCloseOpen, 0f, 1f) * (target - from);
            yield return null;
        }
        _isWork = false;
        _opened = !_opened;
        if (_opened)
            OnOpenMissionComplete?.Invoke();
        else
            OnClose?.Invoke();
    }

    /// <summary>Shuts the folder at once.</summary>
    public void HideObjects()
    {
        Init();
        _opened = false;
        OnClose?.Invoke();
        Spacing = ClosedSpace;
    }

    /// <summary>Opens the folder at once.</summary>
    public void OpenObjects()
    {
        Init();
        _opened = true;
        OnOpen?.Invoke();
        Spacing = _openSpace;
    }

    /// <summary>Slides an open folder shut unless it is already sliding (a map shuts the other folders this way).</summary>
    public void CheckAndCloseFolder()
    {
        if (!_isWork && _opened)
            ClickToObject();
    }
}
