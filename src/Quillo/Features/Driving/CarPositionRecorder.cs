using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Input;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Driving;

/// <summary>
/// A developer's recorder on a car: R starts sampling the car's position and rotation into an animation clip, one
/// key every six physics steps of real time, and F stops it and binds the curves to the car's transform. The clip
/// stays in memory (<see cref="Clip"/>); nothing is saved.
/// </summary>
public sealed class CarPositionRecorder : Behaviour
{
    public const int StepsPerKey = 6;

    /// <summary>The transform properties the seven curves drive, in order.</summary>
    public static readonly string[] Properties =
    {
        "m_LocalPosition.x", "m_LocalPosition.y", "m_LocalPosition.z",
        "m_LocalRotation.x", "m_LocalRotation.y", "m_LocalRotation.z", "m_LocalRotation.w",
    };

    public List<Vector3> position = new();
    public bool write;
    public CarWheel[] wc = Array.Empty<CarWheel>();
    public int currentWrite = 1;

    /// <summary>The last recording, bound to the car's transform once it ended.</summary>
    public AnimationClip? Clip { get; private set; }

    /// <summary>The curves of the current or last recording, one per entry of <see cref="Properties"/>.</summary>
    public AnimationCurve[] Curves { get; private set; } = Array.Empty<AnimationCurve>();

    protected override void Start() => wc = GetComponentsInChildren<CarWheel>();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.R) && !write)
        {
            write = true;
            StartCoroutine(Record());
        }
        if (Input.GetKeyDown(Key.F))
            write = false;
    }

    private IEnumerator Record()
    {
        Debug.Log("Record begin");
        var clip = new AnimationClip("Recording " + currentWrite, 0f);
        var curves = new AnimationCurve[Properties.Length];
        for (var i = 0; i < curves.Length; i++)
            curves[i] = new AnimationCurve();
        Curves = curves;
        var step = StepsPerKey * Time.fixedDeltaTime;
        var keyTime = 0f;
        var wait = 0f;
        while (write)
        {
            if (wait <= 0f)
            {
                var p = transform.position;
                var r = transform.rotation;
                float[] values = { p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W };
                for (var i = 0; i < curves.Length; i++)
                    curves[i].AddKey(keyTime, values[i]);
                clip.length = keyTime;
                keyTime += step;
                wait += step;
            }
            yield return null;
            wait -= Time.unscaledDeltaTime;
        }
        var root = transform;
        clip.AddCurve(v => root.localPosition = root.localPosition with { X = v }, curves[0]);
        clip.AddCurve(v => root.localPosition = root.localPosition with { Y = v }, curves[1]);
        clip.AddCurve(v => root.localPosition = root.localPosition with { Z = v }, curves[2]);
        clip.AddCurve(v => root.localRotation = root.localRotation with { X = v }, curves[3]);
        clip.AddCurve(v => root.localRotation = root.localRotation with { Y = v }, curves[4]);
        clip.AddCurve(v => root.localRotation = root.localRotation with { Z = v }, curves[5]);
        clip.AddCurve(v => root.localRotation = root.localRotation with { W = v }, curves[6]);
        Clip = clip;
        Debug.Log("Record Ended");
    }
}
