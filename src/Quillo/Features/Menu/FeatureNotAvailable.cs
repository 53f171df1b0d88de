using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The notice that a feature cannot be used now. Any screen raises the Ui flag <c>FeatureNotAvailable</c> on a
/// fresh entity; this shows the notice until its button, its background or back closes it.
/// </summary>
public sealed class FeatureNotAvailable : Behaviour, IAnyFeatureNotAvailableListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, Button? btnTint, GUIStandartWindow? windowObject)
    {
        this.btn = btn;
        this.btnTint = btnTint;
        this.windowObject = windowObject;
    }

    public Button? btn;
    public Button? btnTint;

    /// <summary>The notice itself, a closable window under this object.</summary>
    public GUIStandartWindow? windowObject;

    public Action? OnEnableNotAvailableWindow;
    public Action? OnDisableNotAvailableWindow;

    private UiEntity? _listener;

    protected override void Awake()
    {
        if (windowObject != null)
        {
            windowObject.close ??= btn;
            windowObject.closeTint ??= btnTint;
            windowObject.Init();
            windowObject.OnClose = () => OnDisableNotAvailableWindow?.Invoke();
        }
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyFeatureNotAvailableListener(this);
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    public bool IsShown => windowObject != null && windowObject.ActiveWindow;

    public void OnAnyFeatureNotAvailable(UiEntity entity)
    {
        // Raised twice before it is seen, the notice still shows once.
        if (windowObject == null || windowObject.ActiveWindow)
            return;
        OnEnableNotAvailableWindow?.Invoke();
        windowObject.ActiveWindow = true;
    }

    public void CloseWindow() => windowObject?.CloseWindow();
}
