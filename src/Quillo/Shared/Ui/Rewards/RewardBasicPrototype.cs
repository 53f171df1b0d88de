using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Features.Shop;

namespace Quillo.Shared.Ui.Rewards;

/// <summary>
/// The pop-up that presents a reward before it is taken: the reward's card and a claim button, and after a while a
/// tap-to-continue hint. It grants nothing itself; whoever opened it grants in <see cref="OnClaim"/>. Back puts it
/// away without a claim.
/// </summary>
public sealed class RewardBasicPrototype : GUIModalWindow
{
    public const float TapToContinueDelay = 5f;

    public RewardBasicItem? _item;
    /// <summary>The reward's other items, in words, under its card: a claim pays them too.</summary>
    public Text? _also;
    public Button? _claim;
    public SceneObject? _tapToContinue;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RewardBasicItem? item, Text? also, Button? claim, SceneObject? tapToContinue)
    {
        _item = item;
        _also = also;
        _claim = claim;
        _tapToContinue = tapToContinue;
    }

    /// <summary>Raised with the shown reward when the player claims it.</summary>
    public Action<ETypeRewards, int>? OnClaim;

    private ETypeRewards _type;
    private int _value;
    private Routine? _waitTapToContinue;

    public override bool IsDialog => true;

    /// <summary>Enter (and a keyboard player's arrival) claims the reward.</summary>
    public override Selectable? DefaultSelection => _claim;

    public ETypeRewards Reward => _type;

    public int Value => _value;

    private bool _bound;

    // Every screen that uses the pop-up prepares it; its claim button is bound once.
    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        _claim?.onClick.AddListener(ClaimReward);
    }

    /// <summary>Shows one reward; flags and skins are granted elsewhere and show nothing here.</summary>
    public void Init(ETypeRewards type, int value) => Init(type, value, string.Empty);

    /// <summary>Shows a reward's first item on its card and, in <paramref name="also"/>, what else it pays.</summary>
    public void Init(ETypeRewards type, int value, string also)
    {
        var kind = RewardHelper.Type(type);
        if (kind is RewardsController.FLAGS or RewardsController.CAR_SKIN)
            return;
        Show(type, value, also);
    }

    /// <summary>
    /// Shows a flag or a skin for one car: its own picture, its name and, under it, the car it is for. Whoever opened
    /// the pop-up grants it in <see cref="OnClaim"/>, as any other reward.
    /// </summary>
    public void InitCosmetic(ETypeRewards type, string forCar) => Show(type, 1, forCar);

    private void Show(ETypeRewards type, int value, string also)
    {
        _type = type;
        _value = value;
        // Up first: a picture that loads (a flag's, a skin's) loads only into a tile that is shown.
        ActiveWindow = true;
        _item?.Initialization(type, value);
        if (_also != null)
        {
            _also.text = also;
            _also.gameObject.SetActive(also.Length > 0);
        }
        _tapToContinue?.SetActive(false);
        _item?.PlayAnimation();
        if (_waitTapToContinue != null)
            StopCoroutine(_waitTapToContinue);
        if (isActiveAndEnabled)
            _waitTapToContinue = StartCoroutine(WaitTapToContinue());
    }

    private IEnumerator WaitTapToContinue()
    {
        yield return new WaitForSeconds(TapToContinueDelay);
        _tapToContinue?.SetActive(true);
    }

    // The keyboard and the pad start on the claim, once the press that opened the pop-up is over.
    public override void OnFocused() => SelectClaim();

    public override void ActivatedWindow() => SelectClaim();

    private void SelectClaim()
    {
        if (_claim != null && _claim.gameObject.activeInHierarchy)
            EventSystem.current?.SetSelectedGameObject(_claim.gameObject, MenuNavigation.KeysInUse);
    }

    public void ClaimReward()
    {
        if (!ActiveWindow)
            return;
        Hide();
        OnClaim?.Invoke(_type, _value);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        Hide();
    }

    private void Hide()
    {
        if (_waitTapToContinue != null)
            StopCoroutine(_waitTapToContinue);
        _waitTapToContinue = null;
        ActiveWindow = false;
    }
}
