namespace Quillo.Features.Settings;

/// <summary>
/// The graphics rows. Their values are set by the graphics settings in the game's first frame, so the rows read them
/// one frame late: on the first showing, or a frame after the window was built, whichever comes first.
/// </summary>
public sealed class GUISettingGraphics : ScrolledSettingTab
{
    private bool _pending;
    private int _readyFrame;

    public override void Initialize()
    {
        _pending = true;
        _readyFrame = Quillo.Engine.Time.frameCount + 1;
    }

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
