using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Achievements;

/// <summary>The main menu's daily-tasks tile: the day's tasks done and a bar; it leaves once the day's prize is taken.</summary>
public sealed class GUIDailyTasksMarker : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _valueTxt;
    public Image? _progressBar;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? valueTxt, Image? progressBar)
    {
        _valueTxt = valueTxt;
        _progressBar = progressBar;
    }

    public SceneObject? _rewardObject;
    public SceneObject? _completeObject;

    private int _countUpdate = 10;
    private int _shownDone = -1, _shownCount = -1;

    protected override void Update()
    {
        if (++_countUpdate < 10)
            return;
        _countUpdate = 0;
        var tasks = AchievementClaims.TodayTaskCount(Game);
        if (tasks == 0)
            return;
        var saved = Game.Progress.RefreshData.dailyTask;
        var done = GUIDailyMissionGeneralReward.CountCompleteTask(Game);
        // The count is written out only when it changes: this runs on the menu all the time.
        if (_valueTxt != null && (done != _shownDone || tasks != _shownCount))
        {
            _shownDone = done;
            _shownCount = tasks;
            _valueTxt.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, tasks);
        }
        if (_progressBar != null)
            _progressBar.fillAmount = (float)done / tasks;
        _rewardObject?.SetActive(!saved.complete);
        _completeObject?.SetActive(saved.complete);
        if (saved.complete)
            gameObject.SetActive(false);
    }
}
