using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>
/// The graphics rows. Their values are set by the graphics settings in the game's first frame, so the rows read them
/// one frame late: on the first showing, or a frame after the window was built, whichever comes first. Each showing
/// brings the form back to its top.
/// </summary>
public sealed class GUISettingGraphics : SettingTab
{
    /// <summary>The scrolled form holding the rows.</summary>
    public RectTransform? _movableForm;

    /// <summary>Takes the form its builder made, the part that scrolls.</summary>
    public void Setup(RectTransform? movableForm) => _movableForm = movableForm;

    private bool _pending;
    private int _readyFrame;

    public override void Initialize()
    {
        _pending = true;
        _readyFrame = Quillo.Engine.Time.frameCount + 1;
    }

    public override void OnActivate() => ScrollToTop(_movableForm);

    public override void OnDeactivate() { }

    protected override void BeforeActivate() => InitializeNow();

    protected override void Update()
    {
        if (_pending && Quillo.Engine.Time.frameCount >= _readyFrame) InitializeNow();
    }

    private void InitializeNow()
    {
        if (!_pending) return;
        _pending = false;
        base.Initialize();
    }
}
