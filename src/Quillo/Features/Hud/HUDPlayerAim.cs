/*
 * Drives a two-stage incoming-fire warning from notifications raised in the game and ui contexts.
 * Start records where the marker halves rest, hides both warning parents, registers this object on
 * two listener entities and begins the start-up delay, which Update counts down. Distance
 * notifications only move the halves; the shot and aim notifications each switch a parent and a
 * flag. The two flags share one dimming of the groups in _objects, so full opacity returns only
 * when both are down.
 */
using Quillo.Game;
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// Warns the player of incoming fire: two marker halves close in as the nearest rocket approaches, and while a
/// warning shows the rest of the HUD steps back to a set opacity. Silent for the first seconds of a race.
/// </summary>
public class HUDPlayerAim : Behaviour, IAnyEnemyRocketDistanceToPlayerListener, IAnyAiRocketShotToPlayerListener,
    IAnyAiRocketShotToPlayerRemovedListener, IAnyAiAimShotListener, IAnyAiAimShotRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float StartDelay = 15f;

    /// <summary>What the start-up delay hides; the widget keeps following the notifications meanwhile.</summary>
    public SceneObject? _content;

    public Transform? _objectA;
    public Transform? _objectB;
    /// <summary>
    /// Rest positions read once in Start. Each move is worked out from them and not from the
    /// current position, so repeated notifications don't add up.
    /// </summary>
    public float _localPositionAX;
    public float _localPositionBX;
    public SceneObject? _parentShot;
    public SceneObject? _parentWait;
    public List<CanvasGroup> _objects = new();
    public float _alpha = 0.5f;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? content, Transform? objectA, Transform? objectB, SceneObject? parentShot,
        SceneObject? parentWait, float alpha)
    {
        _content = content;
        _objectA = objectA;
        _objectB = objectB;
        _parentShot = parentShot;
        _parentWait = parentWait;
        _alpha = alpha;
    }

    /// <summary>
    /// Goes with _parentWait and the aim-shot notifications, while _isAimActive goes with
    /// _parentShot and the rocket-shot ones; the names suggest the reverse pairing.
    /// </summary>
    public bool _isWarningActive;
    public bool _isAimActive;
    public Transform? target;
    public Camera? _camera;
    private GameEntity? _distanceListener;
    private UiEntity? _flagListener;
    private float _delayLeft;

    protected override void Start()
    {
        if (_objectA != null) _localPositionAX = _objectA.localPosition.X;
        if (_objectB != null) _localPositionBX = _objectB.localPosition.X;
        _parentShot?.SetActive(false);
        _parentWait?.SetActive(false);
        var contexts = Game.Contexts;
        _distanceListener = contexts.game.CreateEntity();
        _distanceListener.AddAnyEnemyRocketDistanceToPlayerListener(this);
        _flagListener = contexts.ui.CreateEntity();
        _flagListener.AddAnyAiRocketShotToPlayerListener(this);
        _flagListener.AddAnyAiRocketShotToPlayerRemovedListener(this);
        _flagListener.AddAnyAiAimShotListener(this);
        _flagListener.AddAnyAiAimShotRemovedListener(this);
        _camera = Camera.main;
        DelayedActivation();
    }

    protected override void OnDestroy()
    {
        // An entity that is already disabled, for instance after its context was cleared, must not
        // be destroyed a second time.
        if (_distanceListener is { isEnabled: true }) _distanceListener.Destroy();
        if (_flagListener is { isEnabled: true }) _flagListener.Destroy();
    }

    /// <summary>Hides the warning for the start-up delay, counted in real time.</summary>
    public void DelayedActivation()
    {
        _delayLeft = StartDelay;
        _content?.SetActive(false);
    }

    protected override void Update()
    {
        // At zero or below the delay is over, so the content is switched on once, by the frame
        // that crosses zero. Unscaled time keeps the count running while the game's time scale is
        // zero.
        if (_delayLeft <= 0f) return;
        _delayLeft -= Time.unscaledDeltaTime;
        if (_delayLeft <= 0f) _content?.SetActive(true);
    }

    public void ChangeAlfa(float alpha)
    {
        foreach (var group in _objects)
            if (group != null) group.alpha = alpha;
    }

    public virtual void OnAnyEnemyRocketDistanceToPlayer(GameEntity entity, float distance)
    {
        var d = Math.Clamp(distance, 0f, 1f);
        Close(_objectA, _localPositionAX, d);
        Close(_objectB, _localPositionBX, d);
    }

    private static void Close(Transform? half, float restX, float d)
    {
        if (half == null) return;
        var p = half.localPosition;
        // Goes linearly from the rest x at 0 to x = 0 at 1: with a rest of -80, a d of 0.25 gives
        // -60. Height is kept and z is set to 0.
        half.localPosition = new Vector3(restX + (0f - restX) * d, p.Y, 0f);
    }

    public virtual void OnAnyAiRocketShotToPlayer(UiEntity entity)
    {
        // A parent already showing means the flag and the dimming are already set, so a repeated
        // notification changes nothing.
        if (_parentShot == null || _parentShot.activeSelf) return;
        _parentShot.SetActive(true);
        _isAimActive = true;
        ChangeAlfa(_alpha);
    }

    public virtual void OnAnyAiRocketShotToPlayerRemoved(UiEntity entity)
    {
        _parentShot?.SetActive(false);
        _isAimActive = false;
        // The aim warning may still be up; its own removal then restores the opacity.
        if (!_isWarningActive) ChangeAlfa(1f);
    }

    public virtual void OnAnyAiAimShot(UiEntity entity)
    {
        if (_parentWait == null || _parentWait.activeSelf) return;
        _parentWait.SetActive(true);
        _isWarningActive = true;
        ChangeAlfa(_alpha);
    }

    public virtual void OnAnyAiAimShotRemoved(UiEntity entity)
    {
        _parentWait?.SetActive(false);
        _isWarningActive = false;
        if (!_isAimActive) ChangeAlfa(1f);
    }
}
