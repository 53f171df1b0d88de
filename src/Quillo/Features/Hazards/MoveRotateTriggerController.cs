using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Rules.Culling;

namespace Quillo.Features.Hazards;

/// <summary>Moves and turns a track piece into its set pose when the player comes near: at once, or over a time.</summary>
public sealed class MoveRotateTriggerController : Behaviour, IActivable
{
    public Contexts? contexts;
    public Transform? move { get; private set; }
    public Vector3 needMove { get; private set; }
    /// <summary>The target orientation, Euler angles in degrees.</summary>
    public Vector3 rotation { get; private set; }
    /// <summary>Seconds the move takes; 0 jumps to the pose.</summary>
    private float _time;
    private float _distance;

    /// <summary>
    /// Hands the trigger the part it moves, where the part goes and how it turns there, the seconds it takes (none:
    /// at once) and how near a car comes before it starts.
    /// </summary>
    public void Setup(Transform move, Vector3 needMove, Vector3 rotation, float time, float distance)
    {
        this.move = move ?? throw new ArgumentNullException(nameof(move));
        this.needMove = needMove;
        this.rotation = rotation;
        _time = time;
        _distance = distance;
    }

    private Quaternion _needQuaternion = Quaternion.Identity;
    private bool _active;

    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            if (value)
                ChangeTransform();
        }
    }

    protected override void Start()
    {
        HazardDamage.Of(contexts, this).temporary.CreateEntity()
            .AddDistanceActivator(transform.position, MathF.Abs(_distance), this, false);
        _needQuaternion = QuaternionExt.Euler(rotation);
    }

    public void ChangeTransform()
    {
        if (_time == 0f)
        {
            SetTransform(needMove, _needQuaternion);
            return;
        }
        StopAllCoroutines();
        StartCoroutine(Move());
    }

    public void SetTransform(Vector3 position, Quaternion orientation)
    {
        if (move == null)
            return;
        move.position = position;
        move.rotation = orientation;
    }

    private IEnumerator Move()
    {
        if (move == null)
            yield break;
        var startPosition = move.position;
        var startRotation = move.rotation;
        var elapsed = 0f;
        while (elapsed < _time)
        {
            yield return new WaitForEndOfFrame();
            elapsed += Time.deltaTime;
            var t = Mathf.Clamp01(elapsed / _time);
            SetTransform(Vector3.Lerp(startPosition, needMove, t), Quaternion.Slerp(startRotation, _needQuaternion, t));
        }
    }
}
