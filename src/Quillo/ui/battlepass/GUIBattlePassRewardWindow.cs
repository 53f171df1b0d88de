using Quillo.Engine;
using Quillo.Engine.UI;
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

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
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
        gameObject.SetActive(true);
        _bTake?.Select();
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        gameObject.SetActive(false);
        OnClosed?.Invoke();
    }
}
