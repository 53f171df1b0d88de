/*
 * Builds engine sound for cars out of generated tones and attaches it as a child object of the
 * car. A rival gets one looping source from DressMotor, while Dress gives a VehicleController a
 * layered sound that blends tones by curve. Both return the sound a car already wears, so repeated
 * calls don't stack sources. The tone clips are made on first use and kept in static fields,
 * shared by the cars dressed afterwards.
 */
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;

namespace Quillo.Features.Driving;

/// <summary>A synthesised engine for cars that have no recorded one: four tone layers and a limiter over 0 to 7000 rpm.</summary>
public static class EngineSoundKit
{
    private static AudioClip? s_idle;
    private static AudioClip? s_low;
    private static AudioClip? s_medium;
    private static AudioClip? s_high;

    /// <summary>Volume of a rival's motor loop before the race makes rivals twice as loud.</summary>
    public const float MotorVolume = 0.2f;

    private static AudioClip? s_motor;

    /// <summary>A rival's engine: one looping tone, heard from where the car is, switched off until a rival is made.</summary>
    public static VehicleMotorSound DressMotor(SceneObject car)
    {
        if (car.GetComponentInChildren<VehicleMotorSound>(true) is { } worn)
            return worn;
        // Only the first rival pays for making the tone; later rivals share the clip, so changing
        // it would change them all.
        s_motor ??= ClipSynth.EngineTone("RivalMotor", 3200f);
        var owner = new SceneObject("MotorSound");
        owner.transform.SetParent(car.transform, false);
        var source = owner.AddComponent<AudioSource>();
        source.clip = s_motor;
        source.loop = true;
        source.playOnAwake = true;
        source.volume = MotorVolume;
        source.spatialBlend = 1f;
        source.minDistance = 6f;
        source.maxDistance = 80f;
        source.enabled = false;
        var motor = owner.AddComponent<VehicleMotorSound>();
        motor.Setup(source);
        return motor;
    }

    /// <summary>
    /// Also replaces the car's engine rpm limits, but only on first dressing: a car that already
    /// wears a layered sound returns early with its limits and start-up rev untouched.
    /// </summary>
    public static LayeredEngineSound Dress(VehicleController car)
    {
        if (car.GetComponentInChildren<LayeredEngineSound>(true) is { } worn)
            return worn;
        s_idle ??= ClipSynth.EngineTone("EngineIdle", 900f);
        s_low ??= ClipSynth.EngineTone("EngineLow", 2500f);
        s_medium ??= ClipSynth.EngineTone("EngineMedium", 4000f);
        s_high ??= ClipSynth.EngineTone("EngineHigh", 6000f);

        var owner = new SceneObject("EngineSound");
        owner.transform.SetParent(car.transform, false);
        var sound = owner.AddComponent<LayeredEngineSound>();
        // Curve keys are fractions of the 7000 rpm range, and each tone peaks near its own speed:
        // 2500 / 7000 is about 0.35, 4000 / 7000 about 0.57 and 6000 / 7000 about 0.86. Neighbours
        // overlap so that one fades in as another fades out; at 0.35 idle reaches 0 just as low
        // reaches 1. Move a key in one curve and its neighbours must move too, or a gap or bump is
        // heard.
        var idleVolCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 0.6f), new Keyframe(0.35f, 0f));
        var idlePitchCurve = AnimationCurve.Linear(0f, 0.9f, 0.35f, 1.6f);
        var lowVolCurve = new AnimationCurve(new Keyframe(0.1f, 0f), new Keyframe(0.35f, 1f), new Keyframe(0.6f, 0f));
        var lowPitchCurve = AnimationCurve.Linear(0.1f, 0.5f, 0.6f, 1.6f);
        var medVolCurve = new AnimationCurve(new Keyframe(0.35f, 0f), new Keyframe(0.57f, 1f), new Keyframe(0.8f, 0f));
        var medPitchCurve = AnimationCurve.Linear(0.35f, 0.6f, 0.8f, 1.4f);
        var highVolCurve = new AnimationCurve(new Keyframe(0.6f, 0f), new Keyframe(0.86f, 1f), new Keyframe(1f, 1f));
        // The top layer reuses the high clip and fades in from 0.9, on top of the high layer that
        // is already at full volume there.
        sound.Setup(masterVolume: 0.6f, idleClip: s_idle, idleVolCurve, idlePitchCurve, lowOnClip: s_low, lowVolCurve,
            lowPitchCurve, medOnClip: s_medium, medVolCurve, medPitchCurve, highOnClip: s_high, highVolCurve,
            highPitchCurve: AnimationCurve.Linear(0.6f, 0.7f, 1f, 1.2f), maxRPMClip: s_high,
            maxRPMVolCurve: new AnimationCurve(new Keyframe(0.9f, 0f), new Keyframe(1f, 1f)));
        // At the start the engine revs up once and settles to idle.
        var start = owner.AddComponent<Quillo.Features.Driving.PlayerEngineSceneStart>();
        // Keys are seconds against rpm; the 1.4 passed to Setup equals the time of the last key,
        // so change both together.
        var curve = new AnimationCurve(new Keyframe(0f, 900f), new Keyframe(0.5f, 4200f), new Keyframe(1.4f, 1200f));
        start.Setup(curve, 1.4f);
        car.FindEngineSound();
        // The two lists pair up by index, the first pair being 900 to 3000, so keep them the same
        // length with each minimum below its maximum.
        car.MinimumEngineRpm = new List<float> { 900f, 2000f, 3000f, 4000f, 4000f };
        car.MaxEngineRpm = new List<float> { 3000f, 4000f, 5000f, 4750f, 4500f };
        return sound;
    }
}
