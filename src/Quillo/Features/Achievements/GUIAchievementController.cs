using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Achievements;

/// <summary>
/// The achievements tab's list: one row per enabled achievement, rebuilt on each update, and scrolled to the first
/// one that can be claimed.
/// </summary>
public sealed class GUIAchievementController : Behaviour, IAnyAchievementUpdateListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>How far from the top of the view the row scrolled to stands.</summary>
    public const float ScrollMargin = 16f;

    public const float SlideSeconds = 0.5f;

    private GUIAchievementItem? _prototype;
    public List<GUIAchievementItem> _initedPrototypes = new();
    private ScrollRect? _scroll;

    /// <summary>Hands the tab its list and the row the others are copied from.</summary>
    public void Setup(ScrollRect scroll, GUIAchievementItem prototype)
    {
        _scroll = scroll ?? throw new ArgumentNullException(nameof(scroll));
        _prototype = prototype ?? throw new ArgumentNullException(nameof(prototype));
    }

    /// <summary>Raised after a claim (the window refreshes its markers).</summary>
    public Action? OnClaimReward;

    private UiEntity? _listener;
    private Routine? _slide;

    protected override void Awake()
    {
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyAchievementUpdateListener(this);
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    protected override void OnEnable()
    {
        Rebuild();
        ScrollToClaimable(immediately: true);
    }

    public void OnAnyAchievementUpdate(UiEntity entity) => Rebuild();

    public void Rebuild()
    {
        var config = SCRAchievementConfig.Of(Game);
        if (config == null || _prototype == null || !Game.Progress.IsOpen)
            return;
        var enabled = config.GetEnableAchievement();
        for (var i = 0; i < enabled.Count; i++)
        {
            GUIAchievementItem row;
            if (i < _initedPrototypes.Count)
                row = _initedPrototypes[i];
            else
            {
                row = Instantiate(_prototype, _prototype.transform.parent!);
                row.gameObject.SetActive(true);
                _initedPrototypes.Add(row);
            }
            row.OnClaim = Claim;
            row.Init(enabled[i].id);
        }
    }

    /// <summary>Scrolls to the first row whose target is reached; nothing when none is.</summary>
    public void ScrollToClaimable(bool immediately)
    {
        if (!gameObject.activeInHierarchy)
            return;
        if (_slide != null)
            StopCoroutine(_slide);
        _slide = StartCoroutine(Slide(immediately));
    }

    private IEnumerator Slide(bool immediately)
    {
        yield return null;
        var content = _scroll?.content;
        if (content == null)
            yield break;
        GUIAchievementItem? first = null;
        foreach (var row in _initedPrototypes)
            if (row.gameObject.activeSelf && row.ItemProgress >= 1f
                && (first == null || RectTransform.Of(row.gameObject).anchoredPosition.Y > RectTransform.Of(first.gameObject).anchoredPosition.Y))
                first = row;
        if (first == null)
            yield break;
        // Rows stand downwards from the top of the content: its y goes up by the row's depth.
        var target = TopOf(RectTransform.Of(first.gameObject)) - ScrollMargin;
        var from = content.anchoredPosition.Y;
        if (immediately)
        {
            Move(content, target);
            yield break;
        }
        for (var time = 0f; time < SlideSeconds; time += Time.deltaTime)
        {
            Move(content, from + (target - from) * Math.Clamp(time / SlideSeconds, 0f, 1f));
            yield return null;
        }
        Move(content, target);
    }

    /// <summary>How far below the top of its list a row's top edge stands.</summary>
    public static float TopOf(RectTransform row) => -row.anchoredPosition.Y - row.rect.height * (1f - row.pivot.Y);

    private void Move(RectTransform content, float y)
    {
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, Math.Max(0f, y));
        if (_scroll == null)
            return;
        _scroll.verticalNormalizedPosition = Math.Clamp(_scroll.verticalNormalizedPosition, 0f, 1f);
        _scroll.horizontalNormalizedPosition = Math.Clamp(_scroll.horizontalNormalizedPosition, 0f, 1f);
    }

    /// <summary>Pays the reached level's reward, counts the level as claimed and goes on to the next one.</summary>
    public void Claim(int id)
    {
        var config = SCRAchievementConfig.Of(Game);
        var item = config?.GetItem(id);
        if (item == null)
            return;
        var save = Game.Progress.GameAchievementsData.GetAchievement(id);
        var steps = item.rewardAndValues;
        // A claim is only for a reached, unclaimed level: a second press in the same frame pays nothing.
        var index = save.level + steps.indexStart;
        if (save.level >= steps.countStep || steps.reward == null || save.level >= steps.reward.Count
            || index < 0 || index >= config!.values.Count || save.value < config.values[index])
            return;
        AnalyticsManager.LogEvent("Achievement", item.name, save.level.ToString("00", CultureInfo.InvariantCulture));
        var reward = steps.reward[save.level];
        if (steps.typeReward == SCRAchievementConfig.ETypeAchievmentReward.prem)
            Game.Progress.ShopData.AddPrem(reward, string.Empty);
        else
            Game.Progress.ShopData.AddMoney(reward, string.Empty);
        save.level++;
        save.showPopup = false;
        Rebuild();
        ScrollToClaimable(immediately: false);
        OnClaimReward?.Invoke();
        Game.Progress.Save();
    }
}
