using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.BattlePass;

/// <summary>Asks before a level is bought for crystals: what it costs and how much XP it gives.</summary>
public class GUIBuyBattlePassLevelWindowController : Behaviour
{
    private Button? _bClose;
    public Button? _bBuy { get; private set; }
    private Text? _price;
    public Text? _description { get; private set; }

    /// <summary>Hands the window its words, its Cancel and Buy buttons and the price on Buy.</summary>
    public void Setup(Text description, Button bClose, Button bBuy, Text price)
    {
        _description = description ?? throw new ArgumentNullException(nameof(description));
        _bClose = bClose ?? throw new ArgumentNullException(nameof(bClose));
        _bBuy = bBuy ?? throw new ArgumentNullException(nameof(bBuy));
        _price = price ?? throw new ArgumentNullException(nameof(price));
    }

    public int _value;
    public int _buyXp;

    /// <summary>Called when the player confirms; the screen takes the price and grants the level.</summary>
    public Action? onBuy { get; set; }

    public bool IsOpen => gameObject.activeSelf;

    // Bound on first use rather than on waking: the window wakes as it is added, before its buttons are set.
    private bool _bound;
    private Action? _back;

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _back = CloseWindow;
        _bClose?.onClick.AddListener(CloseWindow);
        _bBuy?.onClick.AddListener(BuyLevel);
    }

    public void Init(SCRBattlePassRewardsConfig config)
    {
        Bind();
        _value = config.levelCost;
        _buyXp = config.levelXp;
        if (_price is not null)
            _price.text = _value.ToString(CultureInfo.InvariantCulture);
        if (_description is not null)
            _description.text = Convertors.Localize("BUY * REPUTATION POINTS AND ADVANCE TO THE NEXT TIER?")
                .Replace("*", _buyXp.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public bool Active
    {
        set
        {
            if (!value)
            {
                CloseWindow();
                return;
            }
            Bind();
            if (!gameObject.activeSelf)
                InputBackManager.RegisterBackClickAction(_back);
            gameObject.SetActive(true);
            _bBuy?.Select();
        }
    }

    /// <summary>Closes the question; the back key does the same while it is open.</summary>
    public void CloseWindow()
    {
        if (_back != null)
            InputBackManager.RemoveBackClickAction(_back);
        gameObject.SetActive(false);
    }

    public void BuyLevel()
    {
        CloseWindow();
        onBuy?.Invoke();
    }
}
