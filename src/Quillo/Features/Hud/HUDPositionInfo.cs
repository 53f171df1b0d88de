using Quillo.Game;
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// The player's race position over the player's car; in an elimination race "place/racers" with a warning while
/// the player is last. The number sits just over the car's roof, as a rival's bar sits over its car: the camera rides
/// close behind the player's car, so a height that leaves a rival's bar just over its roof some way ahead would float
/// the number well clear of the player's; the roof is measured from the car's own meshes.
/// </summary>
public sealed class HUDPositionInfo : Behaviour, ITargetWidget, IAnyPlayerPositionListener, IAnyLapEliminationListener, IGameDisabledListener,
    IGameDisabledRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? positionText)
    {
        this.positionText = positionText;
    }

    public Transform? target;
    public Text? positionText;
    public Camera? _camera;
    public RectTransform? _canvas;
    public float _height = 5f;

    /// <summary>Metres over the car's roof at which the number's foot stands, once the roof is known.</summary>
    public float _overRoof = 0.5f;

    // The car whose roof set the height last.
    private Transform? _measured;

    /// <summary>
    /// Takes the parts its builder made: the number stands <paramref name="overRoof"/> metres over the car's roof, and
    /// <paramref name="height"/> metres over the car's origin while its roof is not known.
    /// </summary>
    public void Setup(RectTransform? canvas, float height, float overRoof)
    {
        _canvas = canvas;
        _height = height;
        _overRoof = overRoof;
    }

    public bool _useChangePosition = true;
    public ClipPlayer? _animation;
    public List<SceneObject> _eliminationWarnings = new();
    public bool _eliminationLap;
    public int _lastPlayerPosition;
    public int _countPlayers;
    public int _playerPosition;

    private HUDCameraUpdates? _updates;
    private Action<CameraView>? _place;

    public void SetTarget(Transform car) => target = car;

    protected override void Start()
    {
        _camera = Camera.main;
        Game.Contexts.game.CreateEntity().AddAnyLapEliminationListener(this);
        // Placed once the race camera has moved for the frame: placed before it, the number trails its car in a bend.
        _updates = HUDCameraUpdates.For(this);
        _place ??= OnCameraUpdated;
        _updates.cameraUpdated += _place;
    }

    protected override void OnDestroy()
    {
        if (_updates != null && _place != null) _updates.cameraUpdated -= _place;
        _updates = null;
    }

    private void OnCameraUpdated(CameraView view)
    {
        if (_useChangePosition) Place(view);
    }

    public void Place(in CameraView view)
    {
        if (target == null || !IsAlive(target)) return;
        if (_measured != target && RoofOf(target) is { } roof)
        {
            _measured = target;
            _height = roof + _overRoof;
        }
        var v = view.WorldToViewportPoint(target.position + Vector3.UnitY * _height);
        var size = _canvas != null ? _canvas.rect.size : RectTransform.Of(gameObject).rootCanvas?.size ?? Vector2.Zero;
        RectTransform.Of(gameObject).anchoredPosition = new Vector2(v.X * size.X - size.X * 0.5f, v.Y * size.Y - size.Y * 0.5f);
    }

    /// <summary>How high (m) the top of a car's meshes stands over its origin; null for a car with none.</summary>
    public static float? RoofOf(Transform car)
    {
        var top = float.MinValue;
        foreach (var mesh in car.gameObject.GetComponentsInChildren<MeshRenderer>())
            if (mesh.enabled && mesh.gameObject.activeInHierarchy)
                top = MathF.Max(top, mesh.bounds.max.Y);
        return top == float.MinValue ? null : top - car.position.Y;
    }

    public void OnAnyPlayerPosition(GameEntity entity, int countCars, float value)
    {
        if (_eliminationLap || (int)value == _playerPosition) return;
        _playerPosition = (int)value;
        if (positionText != null) positionText.text = HudText.Number(_playerPosition);
        _animation?.Play();
    }

    public void OnAnyLapElimination(GameEntity entity, int playerPosition, int countAllEnemies)
    {
        _eliminationLap = true;
        if (playerPosition != _lastPlayerPosition || countAllEnemies != _countPlayers)
        {
            if (positionText != null) positionText.text = HudText.Fraction(playerPosition, countAllEnemies);
            foreach (var warning in _eliminationWarnings) warning.SetActive(playerPosition == countAllEnemies);
            _animation?.Play();
        }
        _lastPlayerPosition = playerPosition;
        _countPlayers = countAllEnemies;
    }

    public void OnDisabled(GameEntity entity) => gameObject.SetActive(false);

    public void OnDisabledRemoved(GameEntity entity) => gameObject.SetActive(true);

    public void OnCarPositionTrack(int index)
    {
        if (positionText != null) positionText.text = HudText.Number(index);
    }
}
