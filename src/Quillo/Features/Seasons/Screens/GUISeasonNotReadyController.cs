/*
 * Shows a countdown to the next season on a notice that destroys itself when dismissed. Update
 * rewrites the label once in 30 frames from the manager's TimeLeft. The accept button and the back
 * action both lead to CloseWindow; the back action is registered while the object is enabled and
 * removed in OnDisable.
 */
using Managers;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Seasons.Screens;

/// <summary>Tells the player no season runs now, and how long until the next one.</summary>
public sealed class GUISeasonNotReadyController : Behaviour
{
    public const int UPDATE_PERIOD_IN_FRAMES = 30;

    public Text? _timerToOpen;
    public Button? _btnAccept;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? timerToOpen, Button? btnAccept)
    {
        _timerToOpen = timerToOpen;
        _btnAccept = btnAccept;
    }

    /// <summary>
    /// Starts full so that the first Update gets past the check at once: 31 is not below 30, the
    /// counter drops to 0, and the next refresh comes 30 frames later.
    /// </summary>
    private int _frameCounter = UPDATE_PERIOD_IN_FRAMES;
    private Action? _close;

    protected override void Start() => _btnAccept?.onClick.AddListener(CloseWindow);

    protected override void OnEnable()
    {
        _close ??= CloseWindow;
        InputBackManager.RegisterBackClickAction(_close);
    }

    protected override void OnDisable()
    {
        if (_close != null)
            InputBackManager.RemoveBackClickAction(_close);
    }

    protected override void Update()
    {
        if (++_frameCounter < UPDATE_PERIOD_IN_FRAMES)
            return;
        _frameCounter = 0;
        if (!SeasonsManager.IsUpToDate || SeasonsManager.Instance is not { } manager || _timerToOpen == null)
            return;
        var left = manager.TimeLeft;
        Convertors.ShowTimeLocalization(_timerToOpen, left, left.TotalDays >= 1d, true, false, false);
    }

    public void CloseWindow()
    {
        gameObject.SetActive(false);
        Destroy(gameObject);
    }
}
