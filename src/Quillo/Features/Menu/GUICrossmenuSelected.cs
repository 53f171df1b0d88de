using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// A menu button that switches the main-menu state; its highlight follows the state shown. Opening the shop this
/// way is logged as "Open_Shop". (The game modes' buttons are <see cref="GUIButtonSelectedItem"/>s.)
/// </summary>
public sealed class GUICrossmenuSelected : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The states whose opening is logged, by the event logged.</summary>
    public readonly Dictionary<CrossmenuController.ETypeCrossmenu, string> _events = new()
    {
        [CrossmenuController.ETypeCrossmenu.Shop] = "Open_Shop",
    };

    public CrossmenuController.ETypeCrossmenu _type;
    public Button? _btn;
    public SceneObject? _selectedObject;
    public bool _useToggle = true;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CrossmenuController.ETypeCrossmenu type, Button? btn, bool useToggle)
    {
        _type = type;
        _btn = btn;
        _useToggle = useToggle;
    }

    public bool _changeState = true;

    /// <summary>Whether a press changes the menu's state itself; an entry that decides where a press leads turns it off.</summary>
    public void SetupChangeState(bool changeState) => _changeState = changeState;

    /// <summary>What the state is opened with (the tab of a screen of tabs, say).</summary>
    public object[]? _parameters;

    public event Action<CrossmenuController.ETypeCrossmenu>? OnChangeType;

    public CrossmenuController.ETypeCrossmenu TypeButton => _type;

    public bool Toggle
    {
        set
        {
            if (_useToggle && _selectedObject != null)
                _selectedObject.SetActive(value);
        }
    }

    protected override void Start() => _btn?.onClick.AddListener(ClickToItem);

    public void ClickToItem()
    {
        if (!_changeState)
            return;
        var contexts = Game.Contexts;
        if (_type == CrossmenuController.ETypeCrossmenu.Garage)
        {
            GUIUpperBar.Instance?.eventMoney?.SetActive(false);
            if (contexts.global.hasSuperLevel) contexts.global.RemoveSuperLevel();
            if (contexts.global.hasSeasonEvent_DataOfPossibleSkills) contexts.global.RemoveSeasonEvent_DataOfPossibleSkills();
        }
        Helper.ChangeCrossmenuState(contexts.ui, _type, true, _parameters);
        if (_events.TryGetValue(_type, out var name))
            Quillo.Shared.Platform.Store.FirebaseWrapper.LogEvent(name);
        OnChangeType?.Invoke(_type);
    }
}
