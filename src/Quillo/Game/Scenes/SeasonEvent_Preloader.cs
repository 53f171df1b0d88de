/*
 * Shows a season-event day as a header and a column of stage tiles, and animates the step from one
 * stage to the next. OnActivated makes the header and tiles while the object is still off, then
 * switches it on; OnEnable then starts Scale. LoadStages picks the two tiles Scale works on: the
 * stage before the current one, which shrinks and is marked done, and the current one, which
 * grows. Setup must come first, as it gives the spawn parent, sizes and timings. OnDeactivated
 * hides the panel and destroys what was made.
 */
using Quillo.Shared.Core;
using System.Collections;
using System.Numerics;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Game.Scenes;

/// <summary>
/// The loading-screen panel of a season-event stage: the day's header and one tile per stage; the stage just
/// raced shrinks back and is marked done, then the stage about to be raced grows.
/// </summary>
public sealed class SeasonEvent_Preloader : PreloaderBase
{
    public const string HeaderKey = "itm_dayHeader";
    public const string StageKey = "itm_stage";

    /// <summary>A size in layout units.</summary>
    public struct Size
    {
        public float _width;
        public float _height;

        public Size(float width, float height) => (_width, _height) = (width, height);

        public float Width => _width;
        public float Height => _height;
    }

    public struct ScaleSettings
    {
        public float _duration;
        public float _minimizationDelay;
        public float _maximizationDelay;
        public AnimationCurve? _minimizeCurve;
        public AnimationCurve? _maximizeCurve;

        public float Duration => _duration;
        public float MinimizationDelay => _minimizationDelay;
        public float MaximizationDelay => _maximizationDelay;
        public AnimationCurve? MinimizeCurve => _minimizeCurve;
        public AnimationCurve? MaximizeCurve => _maximizeCurve;
    }

    /// <summary>A stage tile's rectangle and layout element.</summary>
    public sealed record ScalableItem(RectTransform Rect, LayoutElement Layout);

    public Transform? _spawnParent;
    public Size _headerSize;
    public Size _stageSize;
    public Size _scaledStageSize;
    public ScaleSettings _scaleSettings;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? spawnParent, Size headerSize, Size stageSize, Size scaledStageSize,
        ScaleSettings scaleSettings)
    {
        _spawnParent = spawnParent;
        _headerSize = headerSize;
        _stageSize = stageSize;
        _scaledStageSize = scaledStageSize;
        _scaleSettings = scaleSettings;
    }

    /// <summary>
    /// The tile of the stage just raced; null when the current stage is the day's first.
    /// </summary>
    private ScalableItem? _minimizableStage;
    private ScalableItem? _maximizableStage;
    private SceneObject? _header;
    private readonly List<SceneObject> _stages = new();
    private int _stageIndex;

    public SceneObject? Header => _header;

    public IReadOnlyList<SceneObject> Stages => _stages;

    protected override void OnActivated()
    {
        LoadHeader();
        LoadStages();
        // Must stay last: OnEnable starts the animation only if it finds a header or tiles.
        gameObject.SetActive(true);
    }

    protected override void OnDeactivated()
    {
        gameObject.SetActive(false);
        UnloadHeader();
        UnloadStages();
    }

    protected override void OnEnable()
    {
        if (_stages.Count > 0 || _header != null)
            StartCoroutine(Scale());
    }

    private void LoadHeader()
    {
        _header = AddressableController.Instance.Instantiate(HeaderKey, _spawnParent, false);
        if (_header == null)
            return;
        SetSize(Item(_header), _headerSize, setRect: true);
        var level = GameController.Contexts.global.superLevel;
        // The configured day counts from 1 and the header takes it from 0, so day 3 is passed as
        // 2. Without a configuration it is day 1, passed as 0.
        _header.GetComponent<ISeasonEventDayHeader>()?.Init((level.Config?.day ?? 1) - 1, level.configEvent, true);
    }

    /// <summary>
    /// Makes one tile per stage at normal size. With index 2 of three stages, tile 0 starts
    /// completed (1 &lt; 2), tile 1 does not (2 &lt; 2 fails) and becomes the shrinking one, and
    /// tile 2 becomes the growing one.
    /// </summary>
    private void LoadStages()
    {
        var level = GameController.Contexts.global.superLevel;
        var subLevels = level.Config?.SubLevels;
        if (subLevels == null)
            return;
        var s = level.SubLevelIndex;
        _stageIndex = s;
        for (var i = 0; i < subLevels.Count; i++)
        {
            var tile = AddressableController.Instance.Instantiate(StageKey, _spawnParent, false);
            // A tile that can't be made ends the row, so _stages may be shorter than the day's
            // stage list.
            if (tile == null)
                break;
            var item = Item(tile);
            if (s == 0)
                _minimizableStage = null;
            else if (s == i + 1)
                _minimizableStage = item;
            if (i == s)
                _maximizableStage = item;
            SetSize(item, _stageSize, setRect: true);
            _stages.Add(tile);
            // The stage just raced is not yet passed as completed; Scale marks it once it has
            // shrunk.
            tile.GetComponent<ISeasonEventDayStage>()?.Init(i, subLevels[i], i + 1 < s, true);
        }
    }

    private void UnloadHeader()
    {
        if (_header == null)
            return;
        Destroy(_header);
        _header = null;
    }

    private void UnloadStages()
    {
        if (_stages.Count == 0)
            return;
        foreach (var stage in _stages)
            Destroy(stage);
        _stages.Clear();
    }

    /// <summary>
    /// Adds a layout element where the tile has none, since the sizes are set through it.
    /// </summary>
    private static ScalableItem Item(SceneObject tile) =>
        new(RectTransform.Of(tile), tile.GetComponent<LayoutElement>() ?? tile.AddComponent<LayoutElement>()!);

    /// <summary>
    /// Minimum and preferred size are set together, so both ask the layout for the same size. The
    /// rectangle gets only the height and keeps its width; callers that have set the rectangle
    /// themselves pass false.
    /// </summary>
    private static void SetSize(ScalableItem item, Size size, bool setRect)
    {
        item.Layout.preferredWidth = item.Layout.minWidth = size.Width;
        item.Layout.preferredHeight = item.Layout.minHeight = size.Height;
        if (setRect)
            item.Rect.sizeDelta = new Vector2(item.Rect.sizeDelta.X, size.Height);
    }

    /// <summary>
    /// Turns elapsed seconds into a share from 0 to 1: with a duration of 0.35, t = 0.175 gives 0.5
    /// before the curve. Without a curve the change is linear.
    /// </summary>
    private float Blend(AnimationCurve? curve, float t)
    {
        var p = Helper.ConvertValueFromOldRangeToValueInNewRange(t, 0f, _scaleSettings.Duration, 0f, 1f, true);
        return Math.Clamp(curve?.Evaluate(p) ?? p, 0f, 1f);
    }

    /// <summary>
    /// At f = 0.25 between 900 × 72 and 1000 × 100 the layout size is 925 × 79.
    /// </summary>
    private void Blend(ScalableItem item, Vector2 from, Vector2 to, Size fromSize, Size toSize, float f)
    {
        item.Rect.sizeDelta = Vector2.Lerp(from, to, f);
        item.Layout.preferredWidth = item.Layout.minWidth = fromSize.Width + (toSize.Width - fromSize.Width) * f;
        item.Layout.preferredHeight = item.Layout.minHeight = fromSize.Height + (toSize.Height - fromSize.Height) * f;
    }

    private IEnumerator Scale()
    {
        var settings = _scaleSettings;
        if (_minimizableStage is { } previous)
        {
            var w = previous.Rect.sizeDelta.X;
            var a = new Vector2(w, _scaledStageSize.Height);
            var b = new Vector2(w, _stageSize.Height);
            // Starts large, the size this stage had while it was the current one.
            previous.Rect.sizeDelta = a;
            SetSize(previous, _scaledStageSize, setRect: false);
            if (settings.MinimizationDelay > 0f)
                yield return Yields.Seconds(settings.MinimizationDelay);
            for (var t = 0f; t < settings.Duration; t += Time.deltaTime)
            {
                Blend(previous, a, b, _scaledStageSize, _stageSize, Blend(settings.MinimizeCurve, t));
                yield return null;
            }
            // The loop stops before t reaches the duration, so its last step falls short of the
            // target; the exact size is set here. A duration of 0 skips the loop and lands here at
            // once.
            previous.Rect.sizeDelta = b;
            SetSize(previous, _stageSize, setRect: false);
            // The index is checked because the row may have ended early.
            if (_stageIndex > 0 && _stageIndex - 1 < _stages.Count
                && _stages[_stageIndex - 1].GetComponent<ISeasonEventDayStage>() is { } done)
                done.IsCompleted = true;
            if (_maximizableStage != null && settings.MaximizationDelay > 0f)
                yield return Yields.Seconds(settings.MaximizationDelay);
            yield return null;
        }
        if (_maximizableStage is not { } current)
            yield break;
        var width = current.Rect.sizeDelta.X;
        // The names run against the motion here: end is the normal height the tile grows from,
        // start the large height it reaches.
        var end = new Vector2(width, _stageSize.Height);
        var start = new Vector2(width, _scaledStageSize.Height);
        // On the day's first stage nothing has shrunk before, so the tile takes its large size at
        // once, without growing.
        if (_minimizableStage != null)
        {
            for (var t = 0f; t < settings.Duration; t += Time.deltaTime)
            {
                Blend(current, end, start, _stageSize, _scaledStageSize, Blend(settings.MaximizeCurve, t));
                yield return null;
            }
        }
        current.Rect.sizeDelta = start;
        SetSize(current, _scaledStageSize, setRect: false);
    }
}
