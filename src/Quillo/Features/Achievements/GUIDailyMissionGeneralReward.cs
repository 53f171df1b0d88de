/*
 * Draws the prize from the day's saved record and today's tasks. GUIDailyMissionWindowController
 * sets OnClaimReward and then calls Initialization, and does so again after a claim, so the view
 * follows the record. A click only raises OnClaimReward; the controller's handler checks the count
 * again, gives the reward and saves. CountCompleteTask is shared with that handler and with the
 * menu's tile, so they agree on the number.
 */
using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Shop;
using Quillo.Game;

namespace Quillo.Features.Achievements;

/// <summary>The day's prize for doing every task: a car's blueprints or a chest; claimable once all are claimed.</summary>
public sealed class GUIDailyMissionGeneralReward : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    private RawImage? _carIcon;
    private Image? _progressBar;
    private List<SceneObject> _chestsObjects = new();
    private Text? _value;
    private Button? _btnClaim;
    private SceneObject? _parentCar;
    private SceneObject? _completed;
    private SceneObject? _rewardParent;

    /// <summary>Hands the prize its holder, the blueprints' holder and picture, one chest picture per chest kind, the taken mark, the bar with its value and the claim.</summary>
    public void Setup(SceneObject rewardParent, SceneObject parentCar, RawImage carIcon, IEnumerable<SceneObject> chestsObjects, SceneObject completed,
        Image progressBar, Text value, Button btnClaim)
    {
        _chestsObjects = new List<SceneObject>(chestsObjects ?? throw new ArgumentNullException(nameof(chestsObjects)));
        _rewardParent = rewardParent ?? throw new ArgumentNullException(nameof(rewardParent));
        _parentCar = parentCar ?? throw new ArgumentNullException(nameof(parentCar));
        _carIcon = carIcon ?? throw new ArgumentNullException(nameof(carIcon));
        _completed = completed ?? throw new ArgumentNullException(nameof(completed));
        _progressBar = progressBar ?? throw new ArgumentNullException(nameof(progressBar));
        _value = value ?? throw new ArgumentNullException(nameof(value));
        _btnClaim = btnClaim ?? throw new ArgumentNullException(nameof(btnClaim));
    }

    /// <summary>
    /// Read by the button's lambda at click time, so assigning a new handler needs no new binding.
    /// </summary>
    public Action? OnClaimReward;

    private bool _bound;

    /// <summary>The day's tasks already claimed.</summary>
    public static int CountCompleteTask(QuilloGame game)
    {
        var tasks = AchievementClaims.TodayTaskCount(game);
        // Leaves before the saved record is touched when today has no tasks.
        if (tasks == 0)
            return 0;
        var saved = game.Progress.RefreshData.dailyTask;
        // Records are looked up by task type, so two tasks of one type would both count from the
        // same record.
        var count = 0;
        for (var i = 0; i < tasks; i++)
            if (saved.GetTask(AchievementClaims.TodayTask(game, i).type).complete)
                count++;
        return count;
    }

    public void Initialization()
    {
        // Initialization runs repeatedly; without the flag one click would raise the claim once
        // per run.
        if (!_bound)
        {
            _bound = true;
            _btnClaim?.onClick.AddListener(() => OnClaimReward?.Invoke());
        }
        var tasks = AchievementClaims.TodayTasks(Game);
        if (tasks == null)
            return;
        var saved = Game.Progress.RefreshData.dailyTask;
        var done = CountCompleteTask(Game);
        var all = tasks.item.Count;
        if (_value != null)
            _value.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, all);
        // The cast avoids whole-number division, which would leave the bar empty until the last
        // task: 2 of 4 gives 0.5. An empty list gives 0 instead of a division by zero.
        if (_progressBar != null)
            _progressBar.fillAmount = all == 0 ? 0f : (float)done / all;
        _parentCar?.SetActive(saved.isCardRewardType);
        // A chest kind is used as a position in _chestsObjects. An unknown chest gives -1, which
        // matches no position, so no chest is shown.
        var chest = ChestType(tasks.idBoxRewardAfterCard);
        for (var i = 0; i < _chestsObjects.Count; i++)
            _chestsObjects[i].SetActive(!saved.isCardRewardType && i == chest);
        if (saved.isCardRewardType && _carIcon != null)
            _carIcon.texture = ShopArt.For(saved.cardRewardType);
        _completed?.SetActive(saved.complete);
        _rewardParent?.SetActive(!saved.complete);
        // The test for all > 0 matters because 0 >= 0 would otherwise enable the button on a day
        // with an empty list.
        if (_btnClaim != null)
            _btnClaim.interactable = all > 0 && done >= all && !saved.complete;
    }

    /// <summary>The kind of the chest with id <paramref name="idBox"/>, or -1 when the chest table lacks it.</summary>
    public int ChestType(int idBox) => Quillo.Shared.Config.SCRBoxTypesConfig.Of(Game)?.GetBox(idBox)?.boxType ?? -1;
}
