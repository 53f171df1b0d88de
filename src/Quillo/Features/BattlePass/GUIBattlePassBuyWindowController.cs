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

    public Button? _bClose;
    public Button? _bBuy;
    public Button? _bBuyPlus;
    public Text? _price;
    public Text? _pricePlus;
    public Text? _countLvlPlus;
    public Text? _message;
    public GUIPremiumBattlePassDescription? _description;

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
        Quillo.Platform.Store.AnalyticsManager.LogEvent(GUIBattlePassController.SeasonEvent(), "Purchase", "Close");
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
            _message.text = Quillo.Core.Helpers.Convertors.Localize("NOT ENOUGH CRYSTALS");
        }
    }

    protected override void OnDestroy() => Held.IsOpen = false;
}
