using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Focus;
using Quillo.Ui.Shop;

namespace Quillo.Ui.Battlepass;

/// <summary>Shows the reward just taken from the pass, until the player takes it away.</summary>
public class GUIBattlePassRewardWindow : Behaviour
{
    public RawImage? _icon;
    public Text? _title;
    public Text? _value;
    public Button? _bTake;

    public bool IsOpen => gameObject.activeSelf;

    public Action? OnClosed { get; set; }

    // Bound on first use rather than on waking: the window wakes as it is added, before its buttons are set.
    private bool _bound;
    private Action? _back;

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _back = Close;
        _bTake?.onClick.AddListener(Close);
    }

    public void Show(BattlePassReward reward, bool premium)
    {
        Bind();
        if (_icon is not null)
            _icon.texture = ShopArt.Glyph(GUIBattlePassRewardCell.Glyph(reward));
        if (_title is not null)
            _title.text = premium ? "PREMIUM REWARD" : "REWARD";
        if (_value is not null)
            _value.text = GUIBattlePassRewardCell.Caption(reward);
        if (!IsOpen)
            InputBackManager.RegisterBackClickAction(_back);
        gameObject.SetActive(true);
        _bTake?.Select();
    }

    /// <summary>Closes the window; the back key does the same while it is open. The reward was granted when it was taken.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;
        InputBackManager.RemoveBackClickAction(_back);
        gameObject.SetActive(false);
        OnClosed?.Invoke();
    }
}
