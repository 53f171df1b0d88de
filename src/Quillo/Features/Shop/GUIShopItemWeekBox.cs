using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>The weekly free chest: claimable once the stored next Sunday has come, then again the Sunday after.</summary>
public class GUIShopItemWeekBox : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _timer;
    public Button? _btnSelect;
    public RawImage? _boxImage;
    public SceneObject? _markerActive;
    public SceneObject? _textParent;
    public SceneObject? _glowEffect;
    public SceneObject? _selectedObject;
    public int _countUpdate = 10;
    public TimeSpan _deltaTime;

    public bool Selected
    {
        get => _selectedObject?.activeSelf ?? false;
        set => _selectedObject?.SetActive(value);
    }

    protected override void Awake()
    {
        _btnSelect?.onClick.AddListener(ClickToBox);
        if (_boxImage is not null && SCRBoxTypesConfig.Of(Game)?.TextureWeekShop is { } texture)
            _boxImage.texture = texture;
    }

    protected override void OnEnable() => Tick();

    protected override void Update() => Tick();

    /// <summary>Claims the chest: the next claim is the Sunday after today, and the chest is rolled and shown.</summary>
    public void ClickToBox()
    {
        var box = Game.Progress.ProgressData.weekShopBox;
        var before = box.nextDayReset;
        // Set first, so that the chest's save holds it; a chest that cannot be rolled leaves the week's claim untouched.
        box.nextDayReset = Helper.Next(Game.Progress.Clock.Today, DayOfWeek.Sunday);
        if (SCRWeekChestConfig.Of(Game) is not { } week || Quillo.Features.Shop.ChestRewardController.Of(Game).GenerateReward(week.idBox, null) is null)
        {
            box.nextDayReset = before;
            return;
        }
        FirebaseWrapper.LogEvent("Shop_Gift1_Claim");
        _countUpdate = 10;
        Tick();
    }

    /// <summary>Rewrites the timer and the button every tenth call.</summary>
    public void Tick()
    {
        if (++_countUpdate < 10 || !Game.Progress.IsOpen)
            return;
        _countUpdate = 0;
        _deltaTime = Game.Progress.ProgressData.weekShopBox.nextDayReset.Date - Game.Progress.Clock.LocalNow;
        if (_btnSelect is not null)
            _btnSelect.interactable = _deltaTime <= TimeSpan.Zero;
        if (_deltaTime >= TimeSpan.Zero)
        {
            if (_textParent is { activeSelf: false })
            {
                _textParent.SetActive(true);
                _markerActive?.SetActive(false);
                _glowEffect?.SetActive(false);
            }
            if (_timer is not null)
                _timer.text = Convertors.TimeToStringWithSec(Math.Floor(_deltaTime.TotalSeconds));
        }
        else if (_textParent is { activeSelf: true })
        {
            _textParent.SetActive(false);
            _markerActive?.SetActive(true);
            _glowEffect?.SetActive(true);
        }
    }
}
