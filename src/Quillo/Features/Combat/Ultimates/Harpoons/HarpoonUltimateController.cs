/*
 * Gives the harpoon its muzzle and firing animation, and looks after the attachment towed behind
 * the gun. Start chooses between two ways of working. On a car with an entity it registers the gun
 * and hands the cable's parts over in the HarpoonUltimateMovment component, and Update then does
 * nothing. Without an entity it detaches the towed object, and Update moves it and draws the cable
 * every frame.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Entities;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>
/// The harpoon gun on a car: its muzzle, its firing animation, and the towed attachment on its waving cable; it
/// registers itself on its car's entity at its first frame.
/// </summary>
public class HarpoonUltimateController : Behaviour
{
    public const string ShootTrigger = "shoot";
    public const int CablePoints = 10;

    public Transform? _startPoint;
    public Animator? _animController;
    public LineRenderer? _lineConnect;
    public Transform[] _pointConnect = Array.Empty<Transform>();
    public Transform? _pointConnectUltInCar;
    public Transform? _transformFollow;
    public Transform? _objectThatFollows;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? startPoint, LineRenderer? lineConnect, Transform[] pointConnect,
        Transform? pointConnectUltInCar, Transform? transformFollow, Transform? objectThatFollows)
    {
        _startPoint = startPoint;
        _lineConnect = lineConnect;
        _pointConnect = pointConnect;
        _pointConnectUltInCar = pointConnectUltInCar;
        _transformFollow = transformFollow;
        _objectThatFollows = objectThatFollows;
    }

    private VehicleController? controller;
    /// <summary>
    /// Set by Start and read by Update: true means that this object tows the attachment itself.
    /// </summary>
    private bool _nullEntityOnCar;

    /// <summary>
    /// Without a start point, the gun's own transform serves as the muzzle.
    /// </summary>
    public Vector3 Position => (_startPoint ?? transform).position;
    public Vector3 Direction => (_startPoint ?? transform).forward;
    public Animator? AnimController => _animController;

    protected override void Start()
    {
        _nullEntityOnCar = false;
        controller = GetComponentInParent<VehicleController>();
        if (controller != null && EntityLinkRegistry.FindEntity(controller.gameObject) is GameEntity car)
        {
            // A controller already registered on the car is kept, while the cable's parts below
            // are replaced in any case.
            if (!car.hasHarpoonUltimateController)
                car.AddHarpoonUltimateController(this);
            car.ReplaceHarpoonUltimateMovment(_transformFollow, _objectThatFollows, _transformFollow?.localPosition ?? Vector3.Zero,
                _lineConnect, _pointConnect, _pointConnectUltInCar);
            return;
        }
        // A car on show, with no entity: the attachment is towed here instead.
        _nullEntityOnCar = true;
        // Keeps its place in the world but leaves the hierarchy, so that only Update moves it.
        _objectThatFollows?.SetParent(null, true);
    }

    /// <summary>
    /// Once detached, the towed object no longer follows the gun's active state through the
    /// hierarchy, so it is shown and hidden by hand.
    /// </summary>
    protected override void OnEnable() => _objectThatFollows?.gameObject.SetActive(true);

    protected override void OnDisable() => _objectThatFollows?.gameObject.SetActive(false);

    protected override void Update()
    {
        if (!_nullEntityOnCar || _transformFollow == null || _objectThatFollows == null)
            return;
        _objectThatFollows.forward = _transformFollow.forward;
        _objectThatFollows.position = _transformFollow.position;
        // Point 0 is where the car's end of the cable is placed, and point 1 is where the drawn
        // cable starts.
        if (_pointConnectUltInCar != null && _pointConnect.Length > 0)
            _pointConnectUltInCar.position = _pointConnect[0].position;
        if (_lineConnect != null && _pointConnect.Length > 1 && _pointConnectUltInCar != null)
            DrawCable(_lineConnect, _pointConnect[1], _pointConnectUltInCar);
    }

    public void AnimShoot() => _animController?.SetTrigger(ShootTrigger);

    /// <summary>The cable from <paramref name="start"/> to <paramref name="end"/>, in ten points, swaying.</summary>
    public static void DrawCable(LineRenderer line, Transform start, Transform end)
    {
        var a = start.localPosition;
        var b = end.localPosition;
        line.positionCount = CablePoints;
        // Dividing by 9 puts point 0 exactly at the start and point 9 exactly at the end.
        for (var i = 0; i < CablePoints; i++)
            line.SetPosition(i, Vector3.Lerp(a, b, i / (float)(CablePoints - 1)));
        var t = Quillo.Engine.Time.timeSinceLevelLoad;
        // The end values are read before the second pass, because that pass overwrites the points.
        var x0 = line.GetPosition(0).X;
        var x9 = line.GetPosition(CablePoints - 1).X;
        for (var i = 0; i < CablePoints; i++)
        {
            var p = line.GetPosition(i);
            var x = x0 + (x9 - x0) * i / (CablePoints - 1);
            // The sway is at most 0.15 up or down, repeats every half unit of x and moves with
            // time; both ends sway too.
            line.SetPosition(i, new Vector3(x, p.Y + 0.15f * MathF.Sin(t + x * 12.566371f), p.Z));
        }
    }
}
