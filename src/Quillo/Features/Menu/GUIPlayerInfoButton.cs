using Quillo.Shared.Ui;
using Quillo.Shared.Ui.Player;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The player's avatar and name in the upper bar of the main panel; pressed, it opens the window that changes them.
/// It follows the stored name and avatar as soon as they change.
/// </summary>
public sealed class GUIPlayerInfoButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btn;
    public GUIPlayerNameController? _playerWindow;
    public Text? _name;
    public RawImage? _avatar;

    /// <summary>What is shown only on the main panel (the bar's back buttons take its place elsewhere).</summary>
    public SceneObject? _content;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, GUIPlayerNameController? playerWindow, Text? name, RawImage? avatar,
        SceneObject? content)
    {
        _btn = btn;
        _playerWindow = playerWindow;
        _name = name;
        _avatar = avatar;
        _content = content;
    }

    private string? _shownName;
    private int _shownIcon = int.MinValue;

    protected override void Start() => _btn?.onClick.AddListener(Click);

    public void Click()
    {
        _playerWindow ??= FindObjectOfType<GUIPlayerNameController>(true);
        _playerWindow?.ShowWindow();
    }

    protected override void Update()
    {
        var ui = Game.Contexts.ui;
        var onPanel = !ui.hasCrossmenuWindow || ui.crossmenuWindow.Window == CrossmenuController.ETypeCrossmenu.Crossmenu;
        if (_content != null && _content.activeSelf != onPanel)
            _content.SetActive(onPanel);
        if (!Game.Progress.IsOpen)
            return;
        var stored = Game.Progress.NotResetData.playerNameAndIcon;
        var name = stored.Name;
        if (_name != null && name != _shownName)
        {
            _shownName = name;
            _name.text = name;
        }
        if (_avatar != null && stored.idIcon != _shownIcon)
        {
            _shownIcon = stored.idIcon;
            _avatar.texture = AvatarArt.For(Game, _shownIcon);
        }
    }
}
