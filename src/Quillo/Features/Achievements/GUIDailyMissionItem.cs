/*
 * Shows a task beside its saved record and passes a claim on to whoever set OnClaimReward.
 * Initialization stores both and redraws the row; it can run again with another task, since the
 * button is bound once and Claim reads the stored pair. The row changes no progress itself:
 * GUIDailyMissionWindowController marks the record, gives the reward and calls Initialization
 * again.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Shop;

namespace Quillo.Features.Achievements;

/// <summary>One daily task: what to do, how far it is, its reward and the claim.</summary>
public sealed class GUIDailyMissionItem : Behaviour
{
    public Button? _btn { get; private set; }
    public Text? _description { get; private set; }
    public Text? _valueTxt { get; private set; }
    public Text? _rewardTxt { get; private set; }
    private Image? _progressBar;
    private RawImage? _coinsButtonReward;
    public SceneObject? _completed { get; private set; }

    /// <summary>Hands the row the task's words, the bar and its value, the reward's icon and amount, the done mark and the claim.</summary>
    public void Setup(Text description, Image progressBar, Text valueTxt, RawImage coinsButtonReward, Text rewardTxt, SceneObject completed, Button btn)
    {
        _description = description ?? throw new ArgumentNullException(nameof(description));
        _progressBar = progressBar ?? throw new ArgumentNullException(nameof(progressBar));
        _valueTxt = valueTxt ?? throw new ArgumentNullException(nameof(valueTxt));
        _coinsButtonReward = coinsButtonReward ?? throw new ArgumentNullException(nameof(coinsButtonReward));
        _rewardTxt = rewardTxt ?? throw new ArgumentNullException(nameof(rewardTxt));
        _completed = completed ?? throw new ArgumentNullException(nameof(completed));
        _btn = btn ?? throw new ArgumentNullException(nameof(btn));
    }

    /// <summary>Raised by the claim button with the task's kind and the task.</summary>
    public Action<SCRDailyTaskConfig.ETypeDayliTask, SCRDailyTaskConfig.DailyItem>? OnClaimReward;

    private SCRDailyTaskConfig.DailyItem? _task;
    /// <summary>
    /// Claim reads this at click time; while it is null a click raises nothing.
    /// </summary>
    private ProgressCokies.RefreshDailyTaskItem? _save;
    private bool _bound;

    public void Initialization(SCRDailyTaskConfig.DailyItem task, ProgressCokies.RefreshDailyTaskItem save)
    {
        // Bound on the first run only, as a second listener would raise the claim twice for one
        // click.
        if (!_bound)
        {
            _bound = true;
            _btn?.onClick.AddListener(Claim);
        }
        _task = task;
        _save = save;
        var need = task.needValue;
        // The inner Max keeps the upper bound from falling below 0, where Math.Clamp would throw.
        // A value of 7 for a need of 5 reads 5/5.
        if (_valueTxt != null)
            _valueTxt.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Clamp(save.value, 0, Math.Max(0, need)), need);
        if (_rewardTxt != null)
            _rewardTxt.text = string.Format(CultureInfo.InvariantCulture, "{0}", task.rewardValue.value);
        if (_coinsButtonReward != null)
            _coinsButtonReward.texture = ShopArt.For(task.rewardValue.type);
        if (_description != null)
        {
            var words = Convertors.Localize(task.descriptionKey);
            _description.text = words.Contains('*') ? words.Replace("*", need.ToString(CultureInfo.InvariantCulture)) : words;
        }
        // A need of 0 or less fills the bar and avoids dividing by zero; 2 of 5 gives 0.4.
        if (_progressBar != null)
            _progressBar.fillAmount = need <= 0 ? 1f : Math.Clamp((float)save.value / need, 0f, 1f);
        // Here done means the target is reached, while save.complete means the reward was claimed.
        // A task reached but unclaimed shows the mark and a live button; a claimed one keeps the
        // mark and loses the button.
        var done = save.value >= need;
        _completed?.SetActive(done);
        if (_btn != null)
        {
            _btn.interactable = done && !save.takeReward;
            _btn.gameObject.SetActive(!save.complete);
        }
    }

    private void Claim()
    {
        // The record is tested again at the click, so the event is raised only for a reached,
        // unclaimed task whatever state the button is in.
        if (_task != null && _save is { complete: false } && _save.value >= _task.needValue)
            OnClaimReward?.Invoke(_task.type, _task);
    }
}
