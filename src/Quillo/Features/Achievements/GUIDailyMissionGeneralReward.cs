using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Shop;

namespace Quillo.Features.Achievements;

/// <summary>The day's prize for doing every task: a car's blueprints or a chest; claimable once all are claimed.</summary>
public sealed class GUIDailyMissionGeneralReward : Behaviour
{
    public RawImage? _carIcon;
    public Image? _progressBar;
    public List<SceneObject> _chestsObjects = new();
    public Text? _value;
    public Button? _btnClaim;
    public SceneObject? _parentCar;
    public SceneObject? _completed;
    public SceneObject? _rewardParent;

    public Action? OnClaimReward;

    private bool _bound;

    /// <summary>The day's tasks already claimed.</summary>
    public static int CountCompleteTask()
    {
        var tasks = AchievementClaims.TodayTaskCount();
        if (tasks == 0)
            return 0;
        var saved = ProgressCokies.RefreshData.dailyTask;
        var count = 0;
        for (var i = 0; i < tasks; i++)
            if (saved.GetTask(AchievementClaims.TodayTask(i).type).complete)
                count++;
        return count;
    }

    public void Initialization()
    {
        if (!_bound)
        {
            _bound = true;
            _btnClaim?.onClick.AddListener(() => OnClaimReward?.Invoke());
        }
        var tasks = AchievementClaims.TodayTasks();
        if (tasks == null)
            return;
        var saved = ProgressCokies.RefreshData.dailyTask;
        var done = CountCompleteTask();
        var all = tasks.item.Count;
        if (_value != null)
            _value.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, all);
        if (_progressBar != null)
            _progressBar.fillAmount = all == 0 ? 0f : (float)done / all;
        _parentCar?.SetActive(saved.isCardRewardType);
        var chest = ChestType(tasks.idBoxRewardAfterCard);
        for (var i = 0; i < _chestsObjects.Count; i++)
            _chestsObjects[i].SetActive(!saved.isCardRewardType && i == chest);
        if (saved.isCardRewardType && _carIcon != null)
            _carIcon.texture = ShopArt.For(saved.cardRewardType);
        _completed?.SetActive(saved.complete);
        _rewardParent?.SetActive(!saved.complete);
        if (_btnClaim != null)
            _btnClaim.interactable = all > 0 && done >= all && !saved.complete;
    }

    /// <summary>The kind of the chest with id <paramref name="idBox"/>, or -1 when the chest table lacks it.</summary>
    public static int ChestType(int idBox) => Quillo.Config.SCRBoxTypesConfig.Instance?.GetBox(idBox)?.boxType ?? -1;
}
