using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Hazards;

/// <summary>
/// A clock hand that ticks a quarter turn at a time: a second after it is shown it swings 95° forwards, bounces back
/// 10°, settles 5° forwards and rests half a second before the next tick.
/// </summary>
public sealed class TimerAnimation : Behaviour
{
    public Transform? _clockHand;

    public const float FirstWait = 1f;
    public const float Rest = 0.5f;

    // One tick: (turn about z in degrees, seconds); the last turn ends the tick exactly.
    private static readonly (float Degrees, float Seconds)[] Tick = { (-95f, 0.25f), (10f, 0.1f), (-5f, 0.1f) };

    private float _wait;
    private int _step = -1;
    private float _t;
    private Quaternion _from = Quaternion.Identity;
    private Quaternion _to = Quaternion.Identity;

    protected override void OnEnable()
    {
        if (_clockHand != null)
            _clockHand.localRotation = Quaternion.Identity;
        _wait = FirstWait;
        _step = -1;
    }

    // Stopping leaves the hand where it is; the next showing starts from twelve again.
    protected override void OnDisable() => _step = -1;

    protected override void Update()
    {
        if (_clockHand == null)
            return;
        var dt = Time.deltaTime;
        if (_step < 0)
        {
            _wait -= dt;
            if (_wait > 0f)
                return;
            Begin(0);
        }
        _t += dt;
        var (_, seconds) = Tick[_step];
        if (_t < seconds)
        {
            _clockHand.localRotation = Quaternion.Normalize(Quaternion.Lerp(_from, _to, _t / seconds));
            return;
        }
        // The step is done: the next one starts from its exact end, and that frame shows the new start.
        _clockHand.localRotation = _to;
        if (_step + 1 < Tick.Length)
        {
            Begin(_step + 1);
            return;
        }
        _step = -1;
        _wait = Rest;
    }

    private void Begin(int step)
    {
        _step = step;
        _t = 0f;
        _from = _clockHand!.localRotation;
        _to = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Tick[step].Degrees * Mathf.Deg2Rad) * _from;
    }
}
