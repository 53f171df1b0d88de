using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Seasons.Screens;

/// <summary>Tells the player this build cannot read the season's content. The desktop game has no store page to open.</summary>
public sealed class GUISeasonNeedToUpdateWindow : Behaviour
{
    public Button? _btnCancel;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnCancel)
    {
        _btnCancel = btnCancel;
    }

    private Action? _close;

    protected override void Start() => _btnCancel?.onClick.AddListener(CloseWindow);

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

    public void CloseWindow()
    {
        gameObject.SetActive(false);
        Destroy(gameObject);
    }
}
