using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// A screen of the hub that goes back the common way: back, Escape, the pad's back button and its own close
/// button leave it for the screen it came from (a modal one closes onto the screen under it).
/// </summary>
public class GUIHubWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btnClose;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnClose)
    {
        _btnClose = btnClose;
    }

    private bool _bound;

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        _btnClose?.onClick.AddListener(ClickClose);
    }

    private void ClickClose()
    {
        if (ActiveWindow)
            OnBackClick();
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        CrossmenuController.GoBack(Game);
    }
}
