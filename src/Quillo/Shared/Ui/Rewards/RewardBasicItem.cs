using Quillo.Game;
using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Shop;

namespace Quillo.Shared.Ui.Rewards;

/// <summary>
/// The tile of one reward on the daily, weekly and reward pop-up screens: its picture, how many, its name from the
/// reward configuration, and for blueprints and body-kit cards a bar that fills from the cards held to the cards
/// held with this reward, against what the next step needs.
/// </summary>
public sealed class RewardBasicItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RewardIconBase? _singleIcon;
    /// <summary>The picture of a body-kit card (the car and the card), used instead of the single one when set.</summary>
    public RewardIconBase? _multiIcon;
    public Text? _value;
    public Text? _name;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RewardIconBase? singleIcon, RewardIconBase? multiIcon, Text? @value, Text? name)
    {
        _singleIcon = singleIcon;
        _multiIcon = multiIcon;
        _value = @value;
        _name = name;
    }

    public RawImage? _icons;
    public Button? _btnTake;
    public SceneObject? _glowEffect;
    public Quillo.Shared.Ui.Widgets.GUIBlueprintSliderController? _blueprintSlider;

    /// <summary>Takes the blueprint bar its builder made under a card that counts blueprints.</summary>
    public void SetupBlueprintSlider(Quillo.Shared.Ui.Widgets.GUIBlueprintSliderController? blueprintSlider) => _blueprintSlider = blueprintSlider;

    public Action<int>? OnTakeReward;

    private IEnumerator? _carBlueprint;
    private Quillo.Engine.Routines.Routine? _running;
    private int _rewardValue;
    private bool _showSlider;
    private bool _bound;

    public int IDReward { get; set; }

    public ETypeRewards Reward { get; set; }

    public int Value
    {
        get => _rewardValue;
        set
        {
            _rewardValue = value;
            if (_value != null)
                _value.text = "x" + Quillo.Shared.Core.Helpers.Convertors.Amount(value);
        }
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set
        {
            if (!value && _showSlider)
            {
                if (_running != null)
                    StopCoroutine(_running);
                _running = null;
                _carBlueprint = null;
                _showSlider = false;
            }
            gameObject.SetActive(value);
        }
    }

    public bool ActiveBoxBtn
    {
        get => _btnTake != null && _btnTake.gameObject.activeSelf;
        set => _btnTake?.gameObject.SetActive(value);
    }

    public bool Interactable
    {
        get => _btnTake is { interactable: true };
        set
        {
            if (_btnTake != null)
                _btnTake.interactable = value;
        }
    }

    /// <summary>Whether the bar's fill is prepared or running.</summary>
    public bool ShowsSlider => _showSlider;

    protected override void Awake()
    {
        if (_bound || _btnTake == null)
            return;
        _bound = true;
        _btnTake.onClick.AddListener(ClickToTake);
    }

    public void Initialization(ETypeRewards type, int value)
    {
        if (_icons != null)
            _icons.texture = SCRIconRewardConfig.Of(Game)?.GetTexture(RewardHelper.Type(type)) ?? ShopArt.For(type);
        Reward = type;
        Value = value;
        _glowEffect?.SetActive(true);
        var multi = _multiIcon != null && RewardHelper.Type(type) == "ultimate";
        _multiIcon?.gameObject.SetActive(multi);
        var icon = multi ? _multiIcon : _singleIcon;
        if (!multi)
            _singleIcon?.gameObject.SetActive(true);
        icon?.Initialization(type, null);
        if (_name != null)
            _name.text = NameOf(Game, type);
        PrepareSlider(type, value);
    }

    /// <summary>The reward configuration's words for the kind, or the shop's name of the prize when it has none.</summary>
    public static string NameOf(Quillo.Game.QuilloGame game, ETypeRewards type)
    {
        if (SCRRewardIconConfig.Of(game)?.GetItem(type) is { } entry
            && SCRGlobalTextConfig.Of(game)?.GetLocalizedTextById(entry.idRewardText) is { Length: > 0 } named
            && !named.StartsWith("reward_", StringComparison.Ordinal))
            return named;
        return ShopRewardCard.Title(type);
    }

    // The cards the reward adds, against what the car's next step needs; nothing for other rewards.
    private void PrepareSlider(ETypeRewards type, int value)
    {
        var (held, need, needed) = (0, 0, false);
        var pieces = RewardHelper.PiecesOf(type);
        if (Game.Progress.IsOpen && pieces[0] == "blueprint" && pieces.Length > 2 && RewardHelper.TryNumber(pieces[2], out var car))
        {
            var record = Game.Progress.CarsData.GetCar(car);
            need = SCRUpgradePriceConfig.Of(Game)?.GetNeedBlueprintToNextStep(car, record.GetCurrentUpgradeLevel, record.IsOpen) ?? 0;
            held = record.carBlueprint;
            needed = need > 0;
        }
        else if (Game.Progress.IsOpen && pieces[0] == "ultimate")
        {
            var (value0, need0, shown) = ShopRewardCard.Progress(Game, type, 0);
            (held, need, needed) = (value0, need0, shown && need0 >= 0);
        }
        if (_blueprintSlider != null)
            _blueprintSlider.Active = false;
        if (needed && _blueprintSlider != null)
            _carBlueprint = _blueprintSlider.WaitTimePlayBlueprint(held, held + value, need);
        else
            _carBlueprint = null;
        _showSlider = false;
    }

    /// <summary>Starts the prepared fill of the bar.</summary>
    public void PlayAnimation()
    {
        if (_carBlueprint == null || _blueprintSlider == null)
            return;
        _blueprintSlider.Active = true;
        if (gameObject.activeInHierarchy)
            _running = StartCoroutine(_carBlueprint);
        _showSlider = true;
    }

    public void ClickToTake()
    {
        OnTakeReward?.Invoke(IDReward);
        Game.Contexts.sound.CreateEntity().AddAudioManager(Quillo.Shared.Platform.Audio.Action.ButtonClick,
            Quillo.Shared.Records.Sound.AudioManagerComponent.ETypePlaySound.Play, false, false);
    }

    public void DisableEffect() => _glowEffect?.SetActive(false);
}
