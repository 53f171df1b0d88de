using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;
using Quillo.Features.Effects;
using Quillo.Game;

namespace Quillo.Features.Hazards;

/// <summary>
/// A pumpkin companion that floats after the player's car: it hurries when it falls behind and bobs back and forth
/// when it is close to its anchor.
/// </summary>
public class HalloweenPumpkinController : Behaviour
{
    public const float CloseDistance = 5f;
    public const float MinSpeed = 10f;

    /// <summary>The pumpkin's template.</summary>
    public const string TemplateKey = "HalloweenPumpkin";

    /// <summary>Where it floats in the car's frame (metres): above the car, off its left shoulder, a little back.</summary>
    public static readonly Vector3 AnchorOffset = new(-1.4f, 2.1f, -0.8f);

    /// <summary>Whether <paramref name="game"/>'s Halloween window is open by the game's clock.</summary>
    public static bool HalloweenNow(QuilloGame game) => Quillo.Shared.Config.SCRGameConfig.Of(game)?.halloweenDisable?.IsHalloween ?? false;

    /// <summary>
    /// Puts a pumpkin on <paramref name="car"/> while the Halloween window is open: an anchor on the car and the
    /// pumpkin under it, which lets go of the car when it starts and follows the anchor from then on. Null outside
    /// the window, or when the template is missing.
    /// </summary>
    public static HalloweenPumpkinController? AttachDuringHalloween(SceneObject car)
    {
        if (!HalloweenNow(QuilloGame.Of(car)))
            return null;
        var anchor = new SceneObject("PumpkinAnchor");
        anchor.transform.SetParent(car.transform, false);
        anchor.transform.localPosition = AnchorOffset;
        var pumpkin = Quillo.Shared.Core.Addressables.AddressableController.Instance.Instantiate(TemplateKey, anchor.transform);
        if (pumpkin?.GetComponent<HalloweenPumpkinController>() is not { } controller)
        {
            Debug.LogError("[HalloweenPumpkinController]: no pumpkin template " + TemplateKey);
            Destroy(anchor);
            return null;
        }
        return controller;
    }

    private Transform? _parent;
    private GameEntity? _playerE;
    private Transform? _playerT;
    private float _swingTimer;
    private Transform? _globalParent;
    private VehicleController? _controller;
    private float _speed;

    public float Speed => _speed;

    protected override void Start() => Reset();

    public void SetNewParent(Transform parent)
    {
        transform.SetParent(parent, false);
        Reset();
    }

    private void Reset()
    {
        _parent = transform.parent;
        // The anchor it follows is marked as such.
        if (_parent != null && _parent.gameObject.GetComponent<Quillo.Shared.Rules.Generation.Marker>() == null)
            _parent.gameObject.AddComponent<Quillo.Shared.Rules.Generation.Marker>();
        _controller = null;
        for (var t = transform.parent; t != null && _controller == null; t = t.parent)
            _controller = t.gameObject.GetComponent<VehicleController>();
        if (_controller == null)
        {
            Debug.LogError("Can not find VehicleController!");
            return;
        }
        _playerT = _controller.transform;
        _globalParent = _playerT.parent;
        transform.localPosition = Vector3.Zero;
        transform.rotation = _playerT.rotation;
        transform.localScale = Vector3.One;
        _swingTimer = 0f;
        _playerE = EntityLinkRegistry.FindEntity(_controller.gameObject) as GameEntity;
        if (_playerE == null)
        {
            Debug.LogError("Cannot find Player's entity");
            return;
        }
        GetComponentInChildren<Quillo.Features.Effects.HalloweenPumpkinEffectsController>(true)?.Initialize(_playerE);
        _playerE.ReplaceUfo(this);
        transform.SetParent(_globalParent, true);
    }

    protected override void Update()
    {
        if (_playerT == null || _parent == null || _controller == null || !IsAlive(_playerT.gameObject) || !IsAlive(_parent.gameObject))
        {
            if (_playerE != null || _controller != null)
                Destroy(gameObject);
            return;
        }
        _speed = NextSpeed(_controller.CurrentSpeed, _controller.isUseNitro,
            Vector3.DistanceSquared(transform.position, _parent.position), ref _swingTimer, Time.deltaTime);
        var anchor = _parent.position;
        var from = transform.position;
        var delta = anchor - from;
        var step = MathF.Max(_speed, MinSpeed) * Time.deltaTime;
        var next = delta.Length() <= step ? anchor : from + Vector3Ext.Normalized(delta) * step;
        transform.LookAt(anchor + _parent.forward * 0.5f, Vector3.UnitY);
        transform.position = next;
    }

    /// <summary>
    /// The pumpkin's speed: the car's, a touch slower under nitro, swinging ±1.5 over 6 s when close, 2 faster
    /// when it has fallen behind.
    /// </summary>
    public static float NextSpeed(float carSpeed, bool nitro, float squaredDistance, ref float swingTimer, float dt)
    {
        if (nitro)
            return carSpeed - 1f;
        if (squaredDistance <= CloseDistance * CloseDistance)
        {
            var speed = carSpeed - (Mathf.PingPong(swingTimer, 3f) - 1.5f);
            swingTimer += dt;
            return speed;
        }
        swingTimer = 0f;
        return carSpeed + 2f;
    }
}
