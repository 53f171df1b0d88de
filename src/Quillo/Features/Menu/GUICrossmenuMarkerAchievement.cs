using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Achievements;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>One achievement's badge of the main menu: its look while under way, done, and with a step's reward to take.</summary>
[Serializable]
public sealed class CrossmenuAchiementItem
{
    public SceneObject? activeObj;
    public SceneObject? completeObj;
    public SceneObject? takeObject;
    public Text? count;
    public Button? btn;
}

/// <summary>
/// The main menu's look at a few achievements: for each the count towards its next step (and a mark once a step's
/// reward waits), or done once every step is; a press opens the achievements.
/// </summary>
public sealed class GUICrossmenuMarkerAchievement : Behaviour, IAnyAchievementUpdateListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<int> _ids = new() { 1, 8, 9 };
    public List<CrossmenuAchiementItem> _items = new();

    private UiEntity? _listener;

    protected override void Start()
    {
        foreach (var item in _items)
            item.btn?.onClick.AddListener(ClickToButton);
        InitializationData();
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyAchievementUpdateListener(this);
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    public void OnAnyAchievementUpdate(UiEntity entity) => InitializationData();

    public void InitializationData()
    {
        var config = SCRAchievementConfig.Of(Game);
        if (config == null || !Game.Progress.IsOpen)
            return;
        for (var i = 0; i < _ids.Count && i < _items.Count; i++)
        {
            var steps = config.GetItem(_ids[i]);
            if (steps == null || config.values.Count == 0)
                continue;
            var saved = Game.Progress.GameAchievementsData.GetAchievement(_ids[i]);
            var item = _items[i];
            var target = config.GetValue(saved.level + steps.rewardAndValues.indexStart);
            if (saved.level < steps.rewardAndValues.countStep)
            {
                var reached = saved.value >= target;
                item.takeObject?.SetActive(reached);
                item.completeObj?.SetActive(reached);
                item.activeObj?.SetActive(!reached);
                if (item.count != null)
                    item.count.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)saved.value, target);
            }
            else
            {
                item.activeObj?.SetActive(false);
                item.completeObj?.SetActive(true);
                item.takeObject?.SetActive(false);
            }
        }
    }

    public void ClickToButton() =>
        Helper.ChangeCrossmenuState(Game.Contexts.ui, CrossmenuController.ETypeCrossmenu.Achievement, true,
            GUIAchievementLoader.ETypeAchievementWindow.Achievement);
}
