/*
 * Shows and hides the credits through the inherited ActiveWindow, which the close button and back
 * both set to false.
 */
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>Who made the game. Its close button and back close it.</summary>
public sealed class CreditsWindow : GUIModalWindow
{
    public Button? btnClose;

    /// <summary>
    /// Keeps repeated set-up, from Awake, Init or Initialize, from adding the close listener twice.
    /// </summary>
    private bool _bound;

    public override bool IsDialog => true;

    public bool Active
    {
        get => ActiveWindow;
        set => ActiveWindow = value;
    }

    public void Initialize() => Init();

    public override void Init()
    {
        if (_bound)
            return;
        // Set even when btnClose is null, so the button must be assigned before the first call.
        _bound = true;
        btnClose?.onClick.AddListener(() => ActiveWindow = false);
    }

    protected override void Awake() => Init();

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }
}
