using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.BattlePass;

/// <summary>
/// Shows the reward just taken from the pass in the view of its kind (an amount with the car's blueprint bar, a
/// cosmetic with the car it fits, a car, a player icon), until the player takes it away. Five seconds after it
/// opens it says it can be tapped away, and from then on a press anywhere closes it.
/// </summary>
public class GUIBattlePassRewardWindow : Behaviour
{
    public const float ContinueSeconds = 5f;

    public Text? _title { get; private set; }
    private Image? _frame;
    private Button? _bTake;
    private Button? _bBackdrop;
    private SceneObject? _tapToContinue;
    public BattlePassRewardBasic? _basic { get; private set; }
    public BattlePassRewardCosmetic? _cosmetic { get; private set; }
    public BattlePassRewardCar? _car { get; private set; }
    public BattlePassRewardPlayerIcon? _playerIcon { get; private set; }

    /// <summary>Hands the window the press beside its panel, the panel and its title, one view per kind of reward, the tap-to-continue line and Take.</summary>
    public void Setup(Button bBackdrop, Image frame, Text title, BattlePassRewardBasic basic, BattlePassRewardCosmetic cosmetic, BattlePassRewardCar car, BattlePassRewardPlayerIcon playerIcon, SceneObject tapToContinue, Button bTake)
    {
        _bBackdrop = bBackdrop ?? throw new ArgumentNullException(nameof(bBackdrop));
        _frame = frame ?? throw new ArgumentNullException(nameof(frame));
        _title = title ?? throw new ArgumentNullException(nameof(title));
        _basic = basic ?? throw new ArgumentNullException(nameof(basic));
        _cosmetic = cosmetic ?? throw new ArgumentNullException(nameof(cosmetic));
        _car = car ?? throw new ArgumentNullException(nameof(car));
        _playerIcon = playerIcon ?? throw new ArgumentNullException(nameof(playerIcon));
        _tapToContinue = tapToContinue ?? throw new ArgumentNullException(nameof(tapToContinue));
        _bTake = bTake ?? throw new ArgumentNullException(nameof(bTake));
    }

    public bool IsOpen => gameObject.activeSelf;

    public bool TapToContinueShown => _tapToContinue is { activeSelf: true };

    public Action? OnClosed { get; set; }

    // Bound on first use rather than on waking: the window wakes as it is added, before its buttons are set.
    private bool _bound;
    private Action? _back;
    private float _open;

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _back = Close;
        _bTake?.onClick.AddListener(Close);
        _bBackdrop?.onClick.AddListener(() =>
        {
            if (TapToContinueShown)
                Close();
        });
    }

    public void Show(BattlePassReward reward, bool premium)
    {
        Bind();
        if (_title is not null)
        {
            _title.text = Convertors.Localize(premium ? "PREMIUM REWARD" : "REWARD");
            _title.color = premium ? UiFactory.Accent : UiFactory.TextPrimary;
        }
        if (_frame is not null)
            _frame.color = premium ? PremiumFrame : UiFactory.Raised;
        if (_basic is not null) _basic.Active = false;
        if (_cosmetic is not null) _cosmetic.Active = false;
        if (_car is not null) _car.Active = false;
        if (_playerIcon is not null) _playerIcon.Active = false;
        switch (reward.rewardType)
        {
            case BattlePassRewardType.Flag or BattlePassRewardType.Skin or BattlePassRewardType.SpecialSkin when _cosmetic is not null:
                _cosmetic.Initialization(reward, -1);
                _cosmetic.Active = true;
                break;
            case BattlePassRewardType.Car when _car is not null:
                _car.Initialization(reward, -1);
                _car.Active = true;
                break;
            case BattlePassRewardType.PlayerIcons when _playerIcon is not null:
                _playerIcon.Initialization(reward, -1);
                _playerIcon.Active = true;
                break;
            case BattlePassRewardType.Chest when _basic is not null:
                _basic.InitializationChest(reward.reward.chestID, GUIBattlePassRewardItemController.Caption(reward));
                _basic.Active = true;
                break;
            default:
                if (_basic is not null)
                {
                    _basic.Initialization(reward.reward.nonChestRewardType, reward.value);
                    _basic.Active = true;
                }
                break;
        }
        // Every opening starts the wait again, whatever the last reward left showing.
        _open = 0f;
        _tapToContinue?.SetActive(false);
        if (!IsOpen)
            InputBackManager.RegisterBackClickAction(_back);
        gameObject.SetActive(true);
        _bTake?.Select();
    }

    protected override void Update()
    {
        if (TapToContinueShown)
            return;
        _open += Time.unscaledDeltaTime;
        if (_open >= ContinueSeconds)
            _tapToContinue?.SetActive(true);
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

    private static readonly Engine.Mathematics.Color PremiumFrame = new(0x33 / 255f, 0x29 / 255f, 0x16 / 255f);
}
