/*
 * Fills a modal window from a claimed reward and opens it. Show binds the Take button if Init has
 * not, sets picture and text, then activates the window and selects the button.
 */
using Quillo.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Menu;

namespace Quillo.Ui.Tournaments;

/// <summary>The pop-up that shows what a tournament claim granted; Take, Escape or the pad's back close it.</summary>
public sealed class GUITournamentRewardWindow : GUIModalWindow, ITournamentRewardWindow
{
    public RawImage? _icon;
    public Text? _caption;
    public Button? _btnTake;

    private bool _bound;

    public override void Init() => Bind();

    private void Bind()
    {
        // Init and repeated Show calls all come through here; the flag keeps the button to one
        // listener.
        if (_bound)
            return;
        _bound = true;
        _btnTake?.onClick.AddListener(() => ActiveWindow = false);
    }

    public void Show(LevelBasicReward reward)
    {
        Bind();
        if (_icon != null && reward.Reward is { } item)
            _icon.texture = TournamentArt.Reward(item.reward);
        if (_caption != null)
            _caption.text = TournamentRewardText.Describe(reward);
        ActiveWindow = true;
        _btnTake?.Select();
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }
}
