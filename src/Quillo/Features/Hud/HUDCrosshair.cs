/*
 * Drives a target marker from two directions: entity events choose the target and the icons, and
 * camera updates move and scale the marker. Each camera update stores its view and runs
 * ChangeTransform, which also runs at once when the target changes. ChangeTransform ends in
 * ChangeScale, which needs the player's transform and looks it up on first use. The rocket count
 * and the lock icon's active state together decide whether the no-rocket icon shows.
 */
using Quillo.Game;
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// Marks the rival the player's rockets will lock on to: it sits on the target after every camera update, shrinks
/// with the distance, and shows whether rockets are ready, none are left, or the lock is forced.
/// </summary>
public class HUDCrosshair : Behaviour, ICurrentTargetListener, IRageListener, IRocketsSkillListener, IUseCustomCrosshairManuallyListener,
    IUseCustomCrosshairManuallyRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Pushes a target behind the camera far off the screen.</summary>
    public const float BehindOffset = 100000f;

    public RectTransform? _canvas;

    /// <summary>What shows and hides with the target's visibility; the widget itself keeps listening.</summary>
    public SceneObject? _body;

    public SceneObject? _rocketOk;
    public SceneObject? _noRocket;
    public SceneObject? _lock;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? canvas, SceneObject? body, SceneObject? rocketOk, SceneObject? noRocket,
        SceneObject? @lock)
    {
        _canvas = canvas;
        _body = body;
        _rocketOk = rocketOk;
        _noRocket = noRocket;
        _lock = @lock;
    }

    public float _minDistance = 50f;
    public float _maxDistance = 150f;
    public Vector2 _minScale = new(0.2f, 0.2f);
    public Vector2 _maxScale = Vector2.One;
    public Transform? _currentTarget;
    public int _countRocket;
    public Camera? _camera;
    public RectTransform? _transform;
    public Transform? _playerT;
    public IGroup<GameEntity>? _playerGroup;
    public bool _useCustomCrosshair;
    private HUDCameraUpdates? _updates;
    /// <summary>
    /// The view of the latest camera update, reused when the target changes between updates; null
    /// until the first one.
    /// </summary>
    private CameraView? _lastView;

    protected override void Awake()
    {
        _camera = Camera.main;
        _transform = RectTransform.Of(gameObject);
        var scale = transform.localScale;
        // The scale set on the object replaces the field's default and becomes the size at
        // _minDistance or nearer.
        _maxScale = new Vector2(scale.X, scale.Y);
        _playerGroup = Game.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.GameObj));
        _updates = HUDCameraUpdates.For(this);
        _updates.cameraUpdated += OnCameraUpdated;
        _lock?.SetActive(false);
        _noRocket?.SetActive(false);
    }

    protected override void Start() => ChangeTransform();

    protected override void OnDestroy()
    {
        if (_updates != null) _updates.cameraUpdated -= OnCameraUpdated;
    }

    private void OnCameraUpdated(CameraView view)
    {
        _lastView = view;
        ChangeTransform();
    }

    public void ChangeTransform()
    {
        if (_currentTarget == null || !IsAlive(_currentTarget) || _transform == null) return;
        CameraView view;
        // The main camera is asked only while no update has arrived yet, for instance when Start
        // runs first.
        if (_lastView is { } last) view = last;
        else if ((_camera ??= Camera.main) is { } camera) view = camera.View;
        else return;
        var v = view.WorldToViewportPoint(_currentTarget.position);
        var size = _canvas != null ? _canvas.rect.size : _transform.rootCanvas?.size ?? Vector2.Zero;
        // A point behind the camera can still project inside the screen, so a negative depth moves
        // X far outside it.
        var x = v.Z < 0f ? v.X + BehindOffset : v.X;
        _transform.anchoredPosition = new Vector2(x * size.X - size.X * 0.5f, v.Y * size.Y - size.Y * 0.5f);
        ChangeScale();
    }

    public void ChangeScale()
    {
        if (_playerT == null) GetPlayerTransform();
        if (_playerT == null || _currentTarget == null || _transform == null) return;
        var d2 = Vector3.DistanceSquared(_currentTarget.position, _playerT.position);
        var min2 = _minDistance * _minDistance;
        var max2 = _maxDistance * _maxDistance;
        // The blend runs on squared distances, which needs no square root but is not linear in
        // distance. With 50 and 150, a target at 100 gives (10000 - 2500) / 20000 = 0.375. The
        // equal-limits case avoids dividing by zero.
        var t = min2 == max2 ? 0f : Math.Clamp((d2 - min2) / (max2 - min2), 0f, 1f);
        // With a full scale of 1 and a least of 0.2, that 0.375 gives 1 - 0.8 × 0.375 = 0.7.
        transform.localScale = new Vector3(_maxScale.X + (_minScale.X - _maxScale.X) * t, _maxScale.Y + (_minScale.Y - _maxScale.Y) * t, 0f);
    }

    public void GetPlayerTransform()
    {
        // With no player in the group yet, _playerT stays null, the scale is left as it is, and
        // the next ChangeScale tries again.
        if (_playerGroup is not { count: > 0 }) return;
        _playerT = _playerGroup.GetSingleEntity()?.gameObj.goTransform;
    }

    public virtual void OnCurrentTarget(GameEntity entity, Transform? targetTransform, GameEntity? targetEntity, bool isVisible)
    {
        _currentTarget = targetTransform;
        (_body ?? gameObject).SetActive(isVisible && targetTransform != null);
        // Placed right away, so a newly shown marker doesn't stay at the old target's position
        // until the next camera update.
        ChangeTransform();
    }

    public virtual void OnRage(GameEntity entity, float value)
    {
        // While the manual crosshair is on, rage changes leave the lock icon alone. Otherwise it
        // needs both full rage (1 or more) and the entity's custom crosshair flag.
        if (!_useCustomCrosshair) _lock?.SetActive(value >= 1f && entity.isUseCustomCrosshair);
        // Must follow the lock change above, because NoRocket reads the lock icon's state.
        NoRocket();
    }

    public virtual void OnRocketsSkill(GameEntity entity, int rocketsCount, int rocketsLimit)
    {
        _countRocket = rocketsCount;
        // Any count other than zero shows the ready icon, a negative one included.
        _rocketOk?.SetActive(rocketsCount != 0);
        NoRocket();
    }

    public virtual void OnUseCustomCrosshairManually(GameEntity entity)
    {
        // The flag keeps OnRage from switching the lock icon off until the manual crosshair is
        // removed.
        _useCustomCrosshair = true;
        _lock?.SetActive(true);
    }

    public virtual void OnUseCustomCrosshairManuallyRemoved(GameEntity entity)
    {
        _useCustomCrosshair = false;
        _lock?.SetActive(false);
    }

    /// <summary>
    /// The lock icon takes precedence: with zero rockets, the no-rocket icon shows only while the
    /// lock is hidden or absent.
    /// </summary>
    private void NoRocket() => _noRocket?.SetActive(_countRocket == 0 && !(_lock is { activeSelf: true }));
}
