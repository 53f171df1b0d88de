/*
 * Shows one level reward's picture and caption and reports presses of its Take button by id; it
 * pays nothing itself. Setup comes first, then Initialization, which can be repeated to show
 * another reward. Initialization leaves the taken badge and the button's enabled state alone, so
 * the caller sets both through the properties.
 */
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Tournaments;

/// <summary>A reward standing between two levels of an endless map: taken once its level is won.</summary>
public sealed class GUIEndlessRewardPoint : Behaviour
{
    public Button? _btnTake { get; private set; }
    private Text? _caption;
    private RawImage? _icon;
    private SceneObject? _taken;

    /// <summary>Hands the reward its picture, its caption, its Take button and the badge shown once it is taken.</summary>
    public void Setup(RawImage icon, Text caption, Button btnTake, SceneObject taken)
    {
        _icon = icon ?? throw new ArgumentNullException(nameof(icon));
        _caption = caption ?? throw new ArgumentNullException(nameof(caption));
        _btnTake = btnTake ?? throw new ArgumentNullException(nameof(btnTake));
        _taken = taken ?? throw new ArgumentNullException(nameof(taken));
    }

    /// <summary>
    /// Receives the id from the latest Initialization; a press with no handler set does nothing.
    /// </summary>
    public Action<int>? OnStandartClick;

    private int _id;
    private bool _bound;

    public int ID => _id;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public bool InteractebleStandart
    {
        get => _btnTake != null && _btnTake.interactable;
        set
        {
            if (_btnTake != null)
                _btnTake.interactable = value;
        }
    }

    public bool RewardIsTokenStandart
    {
        get => _taken != null && _taken.activeSelf;
        set => _taken?.SetActive(value);
    }

    public void Initialization(Quillo.Shared.Config.LevelReward reward, int id)
    {
        // The listener is added on the first call only, so initializing again does not make one
        // press report twice. Setup must have run by then, because the flag is set even when there
        // is no button to bind.
        if (!_bound)
        {
            _bound = true;
            // The lambda reads the field at the moment of the press, so after initializing with 2
            // and then 5 a press reports 5.
            _btnTake?.onClick.AddListener(() => OnStandartClick?.Invoke(_id));
        }
        _id = id;
        var standard = reward.standartReward.reward;
        // A chest reward shows the picture of its box type and a basic reward shows its item's.
        // Anything else, including a basic reward whose Reward is null, shows box 0.
        if (_icon != null)
            _icon.texture = standard is Quillo.Shared.Config.LevelBoxReward box ? TournamentArt.Box(box.typeBox)
                : standard is Quillo.Shared.Config.LevelBasicReward { Reward: { } item } ? TournamentArt.Reward(item.reward) : TournamentArt.Box(0);
        if (_caption != null)
            _caption.text = TournamentRewardText.Describe(standard);
    }
}
