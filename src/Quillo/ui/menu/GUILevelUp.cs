using System.Globalization;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Gameplay.Rules.PlayerInput;
using Quillo.Platform;
using Quillo.Platform.Sounds;
using ETypeCrossmenu = Quillo.Ui.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Ui.Menu;

/// <summary>
/// The pop-up that announces a level the player has reached. Closing it (its button, back or the accept key) leads to
/// the rank rewards and asks again whether a level is still to be announced, so that several levels gained at once
/// are announced one by one.
/// </summary>
public sealed class GUILevelUp : GUIModalWindow
{
    public Text? _lvl;
    public Button? _btnClose;

    private bool _bound;

    public override bool IsDialog => true;

    protected override bool PlaysOpenSound => false;

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        _btnClose?.onClick.AddListener(CloseWindow);
    }

    /// <summary>The announced level.</summary>
    public int Level { get; private set; }

    /// <summary>Opens the pop-up on <paramref name="level"/>; an open one only changes its level and plays no second fanfare.</summary>
    public void Show(int level)
    {
        Level = level;
        if (_lvl != null)
            _lvl.text = Convertors.Localize("Level *").Replace("*", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (!ActiveWindow)
            SoundRequest.Play(null, Audio.Action.LevelUp);
        ActiveWindow = true;
    }

    public override void OnFocused() => Select();

    public override void ActivatedWindow() => Select();

    private void Select()
    {
        if (_btnClose != null && _btnClose.gameObject.activeInHierarchy)
            EventSystem.current?.SetSelectedGameObject(_btnClose.gameObject);
    }

    protected override void Update()
    {
        if (IsFocused && Controls.Ui["Accept"].WasPerformedThisFrame())
            CloseWindow();
    }

    public void CloseWindow()
    {
        if (!ActiveWindow)
            return;
        ActiveWindow = false;
        OpenLevelBox();
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        CloseWindow();
    }

    // The rank rewards open over the screen the player is on; a zero experience change asks for the next announcement.
    private static void OpenLevelBox()
    {
        Helper.ChangeCrossmenuState(global::Contexts.sharedInstance.ui, ETypeCrossmenu.RankReward, true);
        if (ProgressCokies.IsOpen)
            ProgressCokies.ProgressData.AddXp(0);
    }
}
