using System.Globalization;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Gameplay.Rules.PlayerInput;
using Quillo.Engine.UI;
using Quillo.Platform;
using Quillo.Platform.Sounds;
using Quillo.Ui.Focus;
using Quillo.Ui.Menu;
using ETypeCrossmenu = Quillo.Ui.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Ui.Level;

/// <summary>
/// The pop-up that announces a new player level; closing it leads to the rewards of the levels reached. Several
/// levels gained at once are announced one after the other, one window each.
/// </summary>
public sealed class GUILevelUp : GUIModalWindow, IAnyPlayerStarChangeValueListener
{
    public Text? _lvl;
    public Button? _btnClose;
    public SceneObject? _parent;

    private UiEntity? _listener;
    private bool _bound;
    private Action<InputAction.CallbackContext>? _accept;

    public override bool IsDialog => true;

    // The level-up sound stands for the window's own opening sound.
    protected override bool PlaysOpenSound => false;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            if (value && !gameObject.activeSelf)
            {
                SoundRequest.Play(null, Audio.Action.LevelUp);
                // The level the hub has just counted as shown is the one announced, whichever listener ran first.
                if (ProgressCokies.IsOpen)
                    ShowLevel(ProgressCokies.ProgressData.showLvl);
            }
            base.ActiveWindow = value;
        }
    }

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        _btnClose?.onClick.AddListener(CloseWindow);
        _listener = global::Contexts.sharedInstance.ui.CreateEntity();
        _listener.AddAnyPlayerStarChangeValueListener(this);
        CheckLvl();
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    protected override void Update()
    {
        if (!IsFocused)
            this.SetFocus();
    }

    /// <summary>With a level not yet announced, the text shows the next one to announce.</summary>
    public void CheckLvl()
    {
        if (!ProgressCokies.IsOpen)
            return;
        var progress = ProgressCokies.ProgressData;
        if (progress.showLvl != progress.PlayerLvl)
            ShowLevel(progress.showLvl + 1);
    }

    public void OnAnyPlayerStarChangeValue(UiEntity entity, int starValue, int playerLevel, float progress) => CheckLvl();

    public void CloseWindow()
    {
        if (!ActiveWindow)
            return;
        base.ActiveWindow = false;
        OpenLevelBox();
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        CloseWindow();
    }

    /// <summary>The rewards of the levels reached, then a fresh look at the level: one more to announce opens again.</summary>
    public static void OpenLevelBox()
    {
        Helper.ChangeCrossmenuState(global::Contexts.sharedInstance.ui, ETypeCrossmenu.RankReward, true);
        if (ProgressCokies.IsOpen)
            ProgressCokies.ProgressData.AddXp(0);
    }

    public override void OnFocused() => Controls.Ui["Accept"].performed += _accept ??= _ => PressClose();

    public override void OnUnFocused()
    {
        if (_accept != null)
            Controls.Ui["Accept"].performed -= _accept;
    }

    private void PressClose()
    {
        if (_btnClose != null && _btnClose.gameObject.activeInHierarchy)
            EventSystem.current?.SimulateClick(RectTransform.Of(_btnClose.gameObject));
    }

    private void ShowLevel(int level)
    {
        if (_lvl != null)
            _lvl.text = string.Format(CultureInfo.InvariantCulture, "{0}", level);
    }
}
