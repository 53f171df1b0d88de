/*
 * Places a HUD element over a world transform by projecting it through the view that each camera
 * update hands over. Awake subscribes Place to those updates, and Start registers for game state
 * changes, which set the flag that stops the placing. Nothing moves until Init has supplied a
 * target.
 */
using Quillo.Game;
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// A HUD container kept over a world object after every camera update, turned part of the way towards the
/// object's heading as the camera sees it, and never lower than <see cref="downViewPoint"/> of the screen.
/// It stays put once the race has finished.
/// </summary>
public sealed class HUDContainerWorldObject : Behaviour, IAnyGameStateListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RectTransform? _canvas;
    public float _coof = 0.5f;
    public float downViewPoint;
    public Transform? _target;
    public Camera? _camera;
    public GlobalEntity? _globalEntity;
    public bool _isFinish;

    private HUDCameraUpdates? _updates;
    private Action<CameraView>? _place;

    public RectTransform? CanvasRect => _canvas;

    protected override void Awake()
    {
        _updates = HUDCameraUpdates.For(this);
        // The delegate is kept so that OnDestroy removes the same one that was added here.
        _place = Place;
        _updates.cameraUpdated += _place;
    }

    protected override void Start()
    {
        _globalEntity = Game.Contexts.global.CreateEntity();
        _globalEntity.AddAnyGameStateListener(this);
    }

    protected override void OnDestroy()
    {
        _globalEntity?.Destroy();
        if (_updates != null && _place != null) _updates.cameraUpdated -= _place;
    }

    public void Init(Transform target)
    {
        _target = target;
        _camera = Camera.main;
    }

    public void OnAnyGameState(GlobalEntity entity, GameStateComponent.eGameState state, GameStateComponent.eGameState prevState) =>
        _isFinish = state == GameStateComponent.eGameState.Finish;

    public void Place(CameraView view)
    {
        if (_target == null || !IsAlive(_target) || _isFinish) return;
        var v = view.WorldToViewportPoint(_target.position);
        var yaw = view.Rotation.ToEulerAngles().Y;
        // Turning the heading back by the camera's yaw makes it relative to the view; the camera's
        // pitch is left out.
        var heading = Vector3.Transform(_target.forward, QuaternionExt.Euler(0f, -yaw, 0f));
        // _coof is the share of the turn that is shown: at 0.5, a heading 90 degrees off the
        // camera's turns the container by 45.
        transform.rotation = Quaternion.Slerp(Quaternion.Identity, QuaternionExt.LookRotation(heading, Vector3.UnitY), _coof);
        var size = _canvas != null ? _canvas.rect.size : RectTransform.Of(gameObject).rootCanvas?.size ?? Vector2.Zero;
        // Viewport 0..1 becomes an offset from the middle: X 0.75 on a width of 800 gives 600 -
        // 400 = 200.
        RectTransform.Of(gameObject).anchoredPosition =
            new Vector2(v.X * size.X - size.X * 0.5f, MathF.Max(v.Y, downViewPoint) * size.Y - size.Y * 0.5f);
    }
}
