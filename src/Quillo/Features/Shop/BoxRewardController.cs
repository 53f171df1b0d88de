using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// The chest stage. When a granted chest is published it takes the screen (every other canvas is switched off), shows
/// the chest of its kind on a platform of its colour, and lets the reward window present the prizes. Taking everything
/// brings the menu back and tells the chest's caller. A chest published before the stage was built opens when it is.
/// </summary>
public class BoxRewardController : ShopModalWindow, IAnySpawnRewardBoxListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string SoundName = "SoundBox_";

    public GUIBoxRewardController? _guiBoxReward;
    public List<ChestController> _chestController = new();
    public SceneObject? _chestParent;
    public ChestPlatformColor? _platformColor;
    public bool _init;
    public GlobalEntity? _globalEntity;
    public List<Canvas> _canvases = new();
    public Action? OnRewardComplete;
    public bool _showBox;
    public int _selectBox;
    public Text? _chestTitle;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CanvasGroup? group, GUIBoxRewardController? guiBoxReward, SceneObject? chestParent,
        ChestPlatformColor? platformColor, Text? chestTitle)
    {
        _group = group;
        _guiBoxReward = guiBoxReward;
        _chestParent = chestParent;
        _platformColor = platformColor;
        _chestTitle = chestTitle;
    }

    public bool ShowBox => _showBox;

    // While a chest is on screen the back key does nothing, wherever the chest opened (in the shop or over the menu).
    private Action? _swallowBack;
    private SoundEntity? _musicVolume;
    private Action SwallowBack => _swallowBack ??= KeepBack;

    // The back stack drops a handler it runs: the chest takes the key again until it is taken.
    private void KeepBack() => Quillo.Shared.Ui.Focus.InputBackManager.RegisterBackClickAction(SwallowBack);

    protected override void Awake() => Init();

    public void Init()
    {
        if (_init)
            return;
        _init = true;
        _globalEntity = ShopSignals.ContextsOf(Game).global.CreateEntity();
        _globalEntity.AddAnySpawnRewardBoxListener(this);
        for (var i = 0; i < _chestController.Count; i++)
        {
            var index = i;
            _chestController[i].OnShowReward = () =>
            {
                _selectBox = index;
                _guiBoxReward?.ShowReward();
            };
        }
        if (_guiBoxReward is not null)
            _guiBoxReward.OnTakeAllReward = CompleteAllReward;
        // A chest granted while no chest screen was up (in a race, or in an earlier run) opens as soon as this screen
        // runs: it is published again, so the screen hears of it on its first frame rather than while it is built.
        var global = ShopSignals.ContextsOf(Game).global;
        if (global.hasSpawnRewardBox)
        {
            var box = global.spawnRewardBox;
            global.ReplaceSpawnRewardBox(box.idBox, box.winItems, false);
        }
        else
        {
            Quillo.Features.Shop.ChestRewardController.Of(Game).ShowNext();
        }
    }

    /// <summary>The back key is swallowed while a chest is on screen.</summary>
    public override void OnBackClick()
    {
    }

    public void OnAnySpawnRewardBox(GlobalEntity entity, int idBox, BoxRewardItems? winItems, bool useComponent)
    {
        // A stage destroyed before it ever showed a chest (it waits hidden; a race takes the menu away) never woke,
        // so it never unhooked itself: it lets go now and leaves the chest to the live stage.
        if (isDestroyed)
        {
            if (_globalEntity is { isEnabled: true })
                _globalEntity.Destroy();
            return;
        }
        if (useComponent || _showBox || winItems is null)
            return;
        _showBox = true;
        ShopSignals.ContextsOf(Game).global.ReplaceSpawnRewardBox(idBox, winItems, true);
        OnRewardComplete = entity.hasRewardActionComplete ? entity.rewardActionComplete.OnRewardComplete : null;

        var box = SCRBoxTypesConfig.Of(Game)?.GetBox(idBox);
        if (_chestTitle is not null)
            _chestTitle.text = box is null ? string.Empty : Quillo.Shared.Core.Helpers.Convertors.Localize(box.rewardName.Length > 0 ? box.rewardName : box.name);
        _guiBoxReward?.Initialization(winItems);
        SwitchCanvasesOff();
        ActiveWindow = true;
        Quillo.Shared.Ui.Focus.InputBackManager.RegisterBackClickAction(SwallowBack);
        ShowChest(box?.boxType ?? 0);
        // The prizes were granted when the chest was won; the screen only shows them.
        ShopSignals.InterfaceUpdate(Game);
    }

    private void SwitchCanvasesOff()
    {
        _canvases.Clear();
        var own = gameObject.GetComponentInParent<Canvas>(true);
        foreach (var canvas in FindObjectsOfType<Canvas>(includeInactive: false))
        {
            if (canvas == own || canvas.name == "VirtualCursor" || !canvas.enabled || !canvas.isRootCanvas)
                continue;
            canvas.enabled = false;
            _canvases.Add(canvas);
        }
    }

    private void ShowChest(int boxType)
    {
        _chestParent?.SetActive(true);
        _platformColor?.PaintPlatformToColor(boxType);
        if (Enum.TryParse<Audio.Action>(SoundName + boxType, out var sound))
            SoundRequest.Play(ShopSignals.ContextsOf(Game), sound);
        // The menu's music steps back to half while a chest is on screen.
        SetMapMusic(Game.Progress.ProgressData.musicValue * 0.5f);
        _selectBox = Math.Clamp(boxType, 0, Math.Max(0, _chestController.Count - 1));
        if (_chestController.Count > 0)
            _chestController[_selectBox].ShowChest();
    }

    private void CompleteAllReward(bool money, System.Numerics.Vector3 moneyAt, bool prem, System.Numerics.Vector3 premAt)
    {
        SoundRequest.Play(ShopSignals.ContextsOf(Game), Audio.Action.PurchaseComplete);
        foreach (var canvas in _canvases)
        {
            if (IsAlive(canvas))
                canvas.enabled = true;
        }
        _canvases.Clear();
        ActiveWindow = false;
        Quillo.Shared.Ui.Focus.InputBackManager.RemoveBackClickAction(SwallowBack);
        _chestParent?.SetActive(false);
        _platformColor?.NoChestColor();
        SetMapMusic(Game.Progress.ProgressData.musicValue);
        if (_selectBox < _chestController.Count)
            _chestController[_selectBox].TakeAllReward();
        var done = OnRewardComplete;
        OnRewardComplete = null;
        _showBox = false;
        var ui = ShopSignals.ContextsOf(Game).ui;
        if (money)
            ui.CreateEntity().AddCrossmenuAnimatedAddItem(GUIFlyXpMoneyPremController.ETypeAnimation.money, moneyAt);
        if (prem)
            ui.CreateEntity().AddCrossmenuAnimatedAddItem(GUIFlyXpMoneyPremController.ETypeAnimation.prem, premAt);
        done?.Invoke();
    }

    /// <summary>Asks for the menu music's volume; the one request this screen keeps replaces the one before.</summary>
    private void SetMapMusic(float volume)
    {
        if (_musicVolume is { isEnabled: true })
            _musicVolume.Destroy();
        _musicVolume = ShopSignals.ContextsOf(Game).sound.CreateEntity();
        _musicVolume.AddAudioVolumeChange(Audio.Action.MapMusic, volume);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_musicVolume is { isEnabled: true })
            _musicVolume.Destroy();
        if (_showBox)
        {
            Quillo.Shared.Ui.Focus.InputBackManager.RemoveBackClickAction(SwallowBack);
            Quillo.Features.Shop.ChestRewardController.Of(Game).Interrupted();
        }
        if (_globalEntity is { isEnabled: true })
            _globalEntity.Destroy();
    }
}
