using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Menu;

/// <summary>
/// A menu button that switches the main-menu state; its highlight follows the state shown. A press on a game
/// mode's button is counted as a "Menu" click (under the mode's name); other buttons only switch.
/// </summary>
public sealed class GUICrossmenuSelected : Behaviour
{
    /// <summary>The modes whose buttons are counted, by the name they are counted under.</summary>
    public static readonly IReadOnlyDictionary<CrossmenuController.ETypeCrossmenu, string> MenuClickLabels =
        new Dictionary<CrossmenuController.ETypeCrossmenu, string>
        {
            [CrossmenuController.ETypeCrossmenu.MainMission] = "Career",
            [CrossmenuController.ETypeCrossmenu.DailyTournament] = "Tournament",
            [CrossmenuController.ETypeCrossmenu.EndlessTournament] = "Battle",
            [CrossmenuController.ETypeCrossmenu.Arena] = "Arena",
            [CrossmenuController.ETypeCrossmenu.ArenaController] = "Arena",
            [CrossmenuController.ETypeCrossmenu.CareerEventWindow] = "CareerEvent",
            [CrossmenuController.ETypeCrossmenu.SeasonWindow] = "Season",
        };

    public CrossmenuController.ETypeCrossmenu _type;
    public Button? _btn;
    public SceneObject? _selectedObject;
    public bool _useToggle = true;
    public bool _changeState = true;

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
        var contexts = global::Contexts.sharedInstance;
        if (_type == CrossmenuController.ETypeCrossmenu.Garage)
        {
            GUIUpperBar.Instance?.eventMoney?.SetActive(false);
            if (contexts.global.hasSuperLevel) contexts.global.RemoveSuperLevel();
            if (contexts.global.hasSeasonEvent_DataOfPossibleSkills) contexts.global.RemoveSeasonEvent_DataOfPossibleSkills();
        }
        Helper.ChangeCrossmenuState(contexts.ui, _type, true, _parameters);
        if (MenuClickLabels.TryGetValue(_type, out var label))
            Quillo.Platform.Store.AnalyticsManager.LogEvent("Menu", new Dictionary<string, string> { ["Click"] = label });
        OnChangeType?.Invoke(_type);
    }
}
