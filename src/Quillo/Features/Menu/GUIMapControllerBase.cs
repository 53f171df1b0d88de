using System.Collections;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// A map screen: a strip of mission points whose chosen mission fills the briefing below. Points are reused by
/// position from one opening to the next; more are made by <see cref="_pointFactory"/> when a map needs them.
/// </summary>
public class GUIMapControllerBase : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    // Enter is the briefing's while it shows: it starts the chosen mission.
    public override bool AcceptPressesSelection => _briefingInfo is not { Active: true };

    public SceneObject? _activeMapParent;
    public GUIChangePositionScroll? _scroll;
    /// <summary>Slides a point or reward the keys select into view.</summary>
    public Quillo.Shared.Ui.Focus.UiSelectorScrollExtension? _follow;
    public GUIBriefingInfo? _briefingInfo;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? activeMapParent, GUIChangePositionScroll? scroll,
        Quillo.Shared.Ui.Focus.UiSelectorScrollExtension? follow, GUIBriefingInfo? briefingInfo)
    {
        _activeMapParent = activeMapParent;
        _scroll = scroll;
        _follow = follow;
        _briefingInfo = briefingInfo;
    }

    public List<GUIMapPointBase> _initedPoint = new();
    public SceneObject? _careerMode;
    public SceneObject? _eventMode;

    /// <summary>Makes one more point for the strip (the scene's point template).</summary>
    public Func<GUIMapPointBase>? _pointFactory;

    public IReadOnlyList<GUIMapPointBase> Points => _initedPoint;

    // The selection the strip was last brought to.
    private SceneObject? _followed;

    // The strip follows the keys: a point or reward the arrows select is slid wholly into view.
    protected override void Update()
    {
        if (EventSystem.current is not { } events)
            return;
        var selected = events.currentSelectedGameObject;
        if (selected == _followed)
            return;
        var previous = _followed;
        _followed = selected;
        // Left or Right at the strip's open end stays on the strip rather than jumping to the upper bar's far end or
        // down to the briefing. A short strip leaves nothing straight above the briefing's button, so an arrow from
        // the briefing that reached the upper bar comes back to the chosen mission.
        // Only a move the player's arrow made is corrected: a screen's own selection (a pop-up's button) stays.
        if (previous != null && selected != null && IsAlive(previous) && IsAlive(selected) && events.selectedByNavigation
            && selected == MenuNavigation.LastMoveTo && previous == MenuNavigation.LastMoveFrom)
        {
            var bar = GUIUpperBar.Instance;
            var back = OnStrip(previous) && !OnStrip(selected) && MenuNavigation.LastDirection is { X: not 0f, Y: 0f } ? previous
                : bar != null && selected.transform.IsChildOf(bar.transform) && _briefingInfo != null
                    && previous.transform.IsChildOf(_briefingInfo.transform) ? DefaultSelection?.gameObject
                : null;
            if (back != null && back.activeInHierarchy && back.GetComponent<Selectable>() is { } control && control.IsInteractable())
            {
                events.SetSelectedGameObject(back, true);
                selected = back;
                _followed = selected;
            }
        }
        var content = _follow?.Content;
        if (selected == null || !IsAlive(selected) || content == null)
            return;
        var element = selected.transform;
        while (element.parent != null && element.parent != content.transform)
            element = element.parent;
        if (element.parent != null)
            _follow!.ShowElement(RectTransform.Of(element.gameObject));
    }

    public GUIBriefingInfo? Briefing => _briefingInfo;

    // Whether the control is one of the strip's points or rewards.
    private bool OnStrip(SceneObject control) => _follow?.Content is { } content && control.transform.IsChildOf(content.transform);

    /// <summary>A keyboard or pad player finds the chosen mission selected.</summary>
    public override Selectable? DefaultSelection
    {
        get
        {
            foreach (var point in _initedPoint)
                if (point.ActiveWindow && point.Selection && point._btn is { } button)
                    return button;
            return null;
        }
    }

    /// <summary>
    /// The briefing takes the focus over its map, so a keyboard or pad player who arrives at the map, or comes back to
    /// it from a screen opened over it, would find nothing selected: the map offers its default control then. The
    /// briefing comes on while the map is still choosing its mission, so the offer waits for the end of the frame.
    /// </summary>
    public void OfferSelectionByKeys()
    {
        if (!MenuNavigation.KeysInUse || EventSystem.current == null || !isActiveAndEnabled)
            return;
        StartCoroutine(OfferAtEndOfFrame());
    }

    private IEnumerator OfferAtEndOfFrame()
    {
        yield return Quillo.Engine.Routines.Yields.EndOfFrame;
        if (EventSystem.current is not { } events || !isActiveAndEnabled)
            yield break;
        if (events.currentSelectedGameObject is { activeInHierarchy: true } selected && IsAlive(selected))
            yield break;
        SelectDefaultByKeys(events);
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (!was && value)
                InitializationMission();
            else if (was && !value)
                CloseMission();
        }
    }

    public virtual void InitializationGameTypeMode(bool careerMode)
    {
        _careerMode?.SetActive(careerMode);
        _eventMode?.SetActive(!careerMode);
    }

    public virtual void ChangeScrollPosition(int selectedMissionId, bool immediate)
    {
        if (selectedMissionId < 0 || selectedMissionId >= _initedPoint.Count || _scroll == null)
            return;
        var rect = RectTransform.Of(_initedPoint[selectedMissionId].gameObject);
        var position = rect.anchoredPosition;
        _scroll.ChangeScrollToPosition(new Vector2(rect.sizeDelta.X * 0.5f - position.X, -position.Y), immediate);
    }

    public virtual void InitializationMission()
    {
        _activeMapParent?.SetActive(true);
        if (_briefingInfo != null)
        {
            _briefingInfo.OnStartMission = StartMission;
            _briefingInfo.Active = false;
        }
    }

    public virtual void CloseMission()
    {
        _activeMapParent?.SetActive(false);
        foreach (var point in _initedPoint)
            point.ActiveWindow = false;
        SelectMission(-1);
    }

    public virtual void StartMission(SCRBaseLevelConfig? config, ProgressCokies.Level? save) { }

    public virtual void SelectMission(int id)
    {
        foreach (var point in _initedPoint)
            point.Selection = point.Id == id;
    }

    /// <summary>The last open mission not yet won: fills the briefing and scrolls to it; its position or -1.</summary>
    public virtual int SelectedFirstMission()
    {
        var position = -1;
        for (var i = 0; i < _initedPoint.Count; i++)
        {
            var point = _initedPoint[i];
            if (point.ActiveWindow && point.Save is { isOpen: true, won: false })
                position = i;
        }
        if (position == -1)
        {
            SelectMission(-1);
            return -1;
        }
        var chosen = _initedPoint[position];
        if (chosen.OpenMission && chosen.Save != null)
        {
            _briefingInfo?.InitializationBriefing(chosen.Config, chosen.Save, false);
            SelectMission(position);
        }
        StartWaitAndScroll(position);
        return position;
    }

    /// <summary>The point at <paramref name="position"/>, made when the strip is shorter.</summary>
    protected GUIMapPointBase? PointAt(int position)
    {
        while (_initedPoint.Count <= position)
        {
            var made = _pointFactory?.Invoke();
            if (made == null)
                return null;
            _initedPoint.Add(made);
        }
        return _initedPoint[position];
    }

    protected void StartWaitAndScroll(int position)
    {
        if (isActiveAndEnabled)
            StartCoroutine(WaitFrameChangeScroll(position, true));
    }

    // The strip's layout is done a frame after it is filled; the scroll waits for it.
    private IEnumerator WaitFrameChangeScroll(int position, bool immediate)
    {
        yield return null;
        yield return null;
        ChangeScrollPosition(position, immediate);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        var global = Game.Contexts.global;
        if (global.hasMissionAndSave)
            global.RemoveMissionAndSave();
    }
}
