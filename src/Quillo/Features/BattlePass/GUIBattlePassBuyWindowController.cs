using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.BattlePass;

/// <summary>The premium pass offer: the pass alone, or the pass with twenty levels, paid in crystals.</summary>
public class GUIBattlePassBuyWindowController : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public bool IsOpen;
    }

    private Button? _bClose;
    private Button? _bBuy;
    private Button? _bBuyPlus;
    private Text? _price;
    private Text? _pricePlus;
    private Text? _countLvlPlus;
    private Text? _message;
    private GUIPremiumBattlePassDescription? _description;

    /// <summary>Hands the window the premium track's description, the two offers (each its button and price, the second its levels), the message line and Close.</summary>
    public void Setup(GUIPremiumBattlePassDescription description, Button bBuy, Text price, Button bBuyPlus, Text pricePlus, Text countLvlPlus, Text message, Button bClose)
    {
        _description = description ?? throw new ArgumentNullException(nameof(description));
        _bBuy = bBuy ?? throw new ArgumentNullException(nameof(bBuy));
        _price = price ?? throw new ArgumentNullException(nameof(price));
        _bBuyPlus = bBuyPlus ?? throw new ArgumentNullException(nameof(bBuyPlus));
        _pricePlus = pricePlus ?? throw new ArgumentNullException(nameof(pricePlus));
        _countLvlPlus = countLvlPlus ?? throw new ArgumentNullException(nameof(countLvlPlus));
        _message = message ?? throw new ArgumentNullException(nameof(message));
        _bClose = bClose ?? throw new ArgumentNullException(nameof(bClose));
    }

    public static bool IsOpen => Held.IsOpen;

    public BattlePassShop? Shop { get; set; }

    public Action? OnBuy { get; set; }

    // Bound on first use rather than on waking: the window wakes as it is added, before its buttons are set.
    private bool _bound;
    private Action? _back;

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _back = PlayerCloseBattlePass;
        _bClose?.onClick.AddListener(PlayerCloseBattlePass);
        _bBuy?.onClick.AddListener(() => Answer(Shop?.BuyPass()));
        _bBuyPlus?.onClick.AddListener(() => Answer(Shop?.BuyPassPlus()));
    }

    public void Init()
    {
        Bind();
        if (_countLvlPlus is not null)
            _countLvlPlus.text = BattlePassShop.PassPlusLevels.ToString(CultureInfo.InvariantCulture);
        if (_price is not null)
            _price.text = BattlePassShop.PassPrice.ToString(CultureInfo.InvariantCulture);
        if (_pricePlus is not null)
            _pricePlus.text = BattlePassShop.PassPlusPrice.ToString(CultureInfo.InvariantCulture);
        if (_message is not null)
            _message.text = "";
        if (_description is not null && Shop is not null)
            _description.LoadRewardsInfo(Shop.Config);
        if (!gameObject.activeSelf)
            InputBackManager.RegisterBackClickAction(_back);
        gameObject.SetActive(true);
        Held.IsOpen = true;
        _bBuy?.Select();
    }

    public void PlayerCloseBattlePass()
    {
        Quillo.Shared.Platform.Store.AnalyticsManager.LogEvent(GUIBattlePassLevelsController.SeasonEvent(Quillo.Game.QuilloGame.Of(this)), "Purchase", "Close");
        CloseWindow();
    }

    public void CloseWindow()
    {
        if (_back != null)
            InputBackManager.RemoveBackClickAction(_back);
        gameObject.SetActive(false);
        Held.IsOpen = false;
    }

    private void Answer(BattlePassPurchase? answer)
    {
        if (answer == BattlePassPurchase.Bought)
        {
            CloseWindow();
            OnBuy?.Invoke();
        }
        else if (answer == BattlePassPurchase.NotEnoughCurrency && _message is not null)
        {
            _message.text = Quillo.Shared.Core.Helpers.Convertors.Localize("NOT ENOUGH CRYSTALS");
        }
    }

    protected override void OnDestroy() => Held.IsOpen = false;
}
