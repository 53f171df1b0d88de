using System.Numerics;
using Quillo.Game.Startup;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// One floating damage number of the pool: it rises over its target while swaying to one side and back, then
/// frees its slot. A running total starts over with every tick it receives.
/// </summary>
public sealed class HUDDamage : Behaviour
{
    public const float Rise = 50f;
    public const float Sway = 20f;

    public Text? _text;
    public RectTransform? _canvas;
    public Camera? _camera;
    public bool _active;
    public Transform? _target;
    public float _damage;
    public ETypeDamage _damageType;
    public float _time;
    public Vector2 _verticalDelta = new(0f, -25f);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text, RectTransform? canvas, Vector2 verticalDelta)
    {
        _text = text;
        _canvas = canvas;
        _verticalDelta = verticalDelta;
    }

    public Vector2 _startDelta = Vector2.Zero;
    public Vector2 _delta = Vector2.Zero;
    public float _totalDuration = 0.7f;
    public bool _moveLeft;
    private SceneObject? _object;
    private RectTransform? _rect;
    private RectTransform? _targetRect;
    private bool _running;
    private bool _firstStep;
    private HUDCameraUpdates? _updates;
    private Action? _follow;

    public bool Active => _active;
    public Transform? Target => _target;
    public ETypeDamage DamageType => _damageType;

    public void Init(Camera? uiCamera)
    {
        _camera = uiCamera;
        _object = gameObject;
        _rect = RectTransform.Of(gameObject);
    }

    /// <summary>
    /// Shows the number once while the race loads, with a number as long as a hit's, and hides it again before
    /// anything is drawn: what its first showing makes is made now, not at the race's first hit.
    /// </summary>
    public void Prepare()
    {
        if (_object == null || _object.activeSelf || _active) return;
        if (_text != null)
        {
            _text.text = "-0000";
            _text.text = string.Empty;
        }
        _object.SetActive(true);
        _object.SetActive(false);
    }

    public void ShowDamage(string? value, Transform? target, bool moveLeft, Color color)
    {
        _target = target;
        _moveLeft = moveLeft;
        if (_text != null)
        {
            _text.color = color;
            _text.text = value ?? string.Empty;
        }
        Begin();
    }

    public void ShowDamage(ETypeDamage damageType, float damage, Transform? target, bool moveLeft, Color color)
    {
        _damageType = damageType;
        _target = target;
        _moveLeft = moveLeft;
        string text;
        if (damage != 0f)
        {
            _damage += damage;
            text = HudText.Number((int)_damage);
        }
        else
        {
            text = GameTexts.Localizer.GetString("Blocked");
            _damage = 0f;
        }
        if (_text != null)
        {
            _text.color = color;
            _text.text = text;
        }
        _time = 0f;
        Begin();
    }

    private void Begin()
    {
        _targetRect = _target?.gameObject.GetComponent<RectTransform>();
        if (_targetRect != null && _updates == null)
        {
            // A bar is placed over its car after the camera moves, later than this number's update: the number
            // follows it once every bar is in place, so it never trails its bar by a frame.
            _updates = HUDCameraUpdates.For(this);
            _follow ??= FollowBar;
            _updates.markersPlaced += _follow;
        }
        if (_rect == null) Init(_camera);
        _delta = Vector2.Zero;
        _rect!.anchoredPosition = ScreenPosition() + _startDelta;
        _active = true;
        _object!.SetActive(true);
        if (!_running && gameObject.activeInHierarchy)
        {
            _running = true;
            _firstStep = true;
        }
    }

    public void CompleteTween()
    {
        _object?.SetActive(false);
        _active = false;
        _running = false;
        _damage = 0f;
        _target = null;
        _targetRect = null;
    }

    protected override void Update() => Step(Time.deltaTime);

    /// <summary>One frame of the rise and sway.</summary>
    public void Step(float deltaTime)
    {
        if (!_running) return;
        if (_firstStep)
        {
            _firstStep = false;
            _time = 0f;
        }
        else _time += deltaTime;
        if (_time > _totalDuration)
        {
            CompleteTween();
            return;
        }
        var t = Progress;
        var s = PingPong(-Sway + 2f * Sway * t, 2f * Sway) - Sway;
        _delta.X = _moveLeft ? s : -s;
        Place();
    }

    private float Progress => _totalDuration > 0f ? Math.Clamp(_time / _totalDuration, 0f, 1f) : 1f;

    private void Place() =>
        _rect!.anchoredPosition = ScreenPosition() + new Vector2(0f, Rise * Progress) + _startDelta + _delta;

    private void FollowBar()
    {
        if (_running && _active && _targetRect != null && _rect != null)
            Place();
    }

    protected override void OnDestroy()
    {
        if (_updates != null && _follow != null) _updates.markersPlaced -= _follow;
        _updates = null;
    }

    /// <summary>Runs 0..length..0 as x runs over 2 × length, for any x.</summary>
    public static float PingPong(float x, float length)
    {
        var period = 2f * length;
        var m = x % period;
        if (m < 0f) m += period;
        return length - MathF.Abs(m - length);
    }

    private Vector2 ScreenPosition()
    {
        if (_targetRect != null) return _targetRect.anchoredPosition + _verticalDelta;
        if (_target == null || !IsAlive(_target)) return _rect?.anchoredPosition ?? Vector2.Zero;
        var camera = _camera ??= Camera.main;
        if (camera == null) return _rect?.anchoredPosition ?? Vector2.Zero;
        var v = camera.WorldToViewportPoint(_target.position);
        var size = _canvas != null ? _canvas.rect.size : _rect?.rootCanvas?.size ?? Vector2.Zero;
        return new Vector2(v.X * size.X - size.X * 0.5f, v.Y * size.Y - size.Y * 0.5f);
    }
}
