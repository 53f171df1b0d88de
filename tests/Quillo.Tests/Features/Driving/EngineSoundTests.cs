/*
 * Tests the layered engine sound: which layers have a source at given revolutions, how the sound
 * fades at the finish, and how a driven car feeds it revolutions. A silent audio backend is
 * installed on the rig's engine before any sound is created. The tests set the revolutions or let
 * a VehicleController do so, step the rig, and then inspect the sources, since layers are updated
 * as frames pass.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class EngineSoundTests : IDisposable
{
    private readonly DrivingRig _rig = new();

    public EngineSoundTests() => AudioModule.Install(_rig.Engine, new NullAudioBackend());

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Sets up an idle and a high layer whose volume curves do not overlap: idle fades out by 0.3
    /// of the 7000 limit and high starts at 0.5. At any revolutions at most one of them is audible.
    /// </summary>
    private static LayeredEngineSound Engine(SceneObject owner, float masterVolume = 1f)
    {
        var sound = owner.AddComponent<LayeredEngineSound>();
        sound.masterVolume = masterVolume;
        sound.maxRPMLimit = 7000f;
        var clip = ClipSynth.EngineTone("engine", 2000f);
        sound.idleClip = clip;
        sound.idleVolCurve = AnimationCurve.Linear(0f, 1f, 0.3f, 0f);
        sound.idlePitchCurve = AnimationCurve.Constant(0f, 1f, 1f);
        sound.highOnClip = clip;
        sound.highVolCurve = AnimationCurve.Linear(0.5f, 0f, 1f, 1f);
        sound.highPitchCurve = AnimationCurve.Linear(0f, 0.5f, 1f, 2f);
        sound.useRPMLimit = false;
        return sound;
    }

    [Fact]
    public void Layers_have_sources_only_while_audible_and_stop_play_rebuilds_them()
    {
        var sound = Engine(new SceneObject("engine"));
        // 900 / 7000 is about 0.13, where idle has a volume near 0.57 and high has none.
        sound.engineCurrentRPM = 900f;
        _rig.Run(0.2f);
        Assert.NotNull(sound.IdleSource);
        Assert.Null(sound.HighSource);

        sound.engineCurrentRPM = 6300f;
        _rig.Run(DrivingRig.Step);
        Assert.Null(sound.IdleSource);
        Assert.NotNull(sound.HighSource);
        _rig.Run(DrivingRig.Step);
        // 6300 / 7000 = 0.9, so the volume is (0.9 - 0.5) / 0.5 = 0.8 and the pitch 0.5 + 1.5 *
        // 0.9 = 1.85.
        Assert.Equal(0.8f, sound.HighSource!.volume, 3);
        Assert.Equal(1.85f, sound.HighSource.pitch, 3);

        sound.Stop();
        Assert.Null(sound.HighSource);
        sound.Play();
        Assert.NotNull(sound.HighSource);

        // Revving up and down, layer after layer falls silent and starts again on the players already there: a
        // layer coming back adds no component and allocates nothing, and a silent layer's player is not playing.
        var owner = sound.gameObject;
        // Even turns go to 900 and odd ones to 6300, so an even count ends with the high layer
        // playing.
        void Rev(int times)
        {
            for (var i = 0; i < times; i++)
            {
                sound.engineCurrentRPM = i % 2 == 0 ? 900f : 6300f;
                _rig.Run(DrivingRig.Step);
            }
        }
        // A warm-up through both layers, so that first-time allocations are over before the count
        // is taken.
        Rev(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Rev(6);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(2, owner.GetComponents<AudioSource>().Length);
        Assert.Single(owner.GetComponents<AudioSource>(), s => s.isPlaying);
    }

    [Fact]
    public void Finish_fades_to_silence_in_a_second_and_stays_silent()
    {
        var sound = Engine(new SceneObject("engine"), masterVolume: 0.8f);
        sound.Volume = 0.5f;
        // Volume scales the master volume it was set up with: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, sound.masterVolume, 5);
        sound.engineCurrentRPM = 900f;
        _rig.Run(0.2f);

        sound.Finish();
        _rig.Run(0.5f);
        // Halfway through the one-second fade about half of 0.4 is left, and the layer still has
        // its source.
        Assert.InRange(sound.masterVolume, 0.15f, 0.25f);
        Assert.NotNull(sound.IdleSource);
        // Brings the total to 1.06 s, just past the end of the fade.
        _rig.Run(0.56f);
        Assert.Equal(0f, sound.masterVolume);
        Assert.Null(sound.IdleSource);

        // Raising the volume after the fade must not wake the engine again.
        sound.Volume = 1f;
        _rig.Run(0.2f);
        Assert.Null(sound.IdleSource);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void The_players_controller_drives_the_engine_revolutions_through_the_gears()
    {
        _rig.FlatGround();
        var handling = DrivingRig.Handling("Car_B_1");
        var carObject = Quillo.Features.Driving.VehicleBuilder.Build(handling, new Vector3(0f, 0.6f, 0f), Quaternion.Identity, true);
        // The sound sits on a child of the car, as on the car templates; the controller finds it on creation.
        var soundObject = new SceneObject("EngineSound");
        soundObject.transform.SetParent(carObject.transform, false);
        var sound = Engine(soundObject);
        var car = carObject;
        // The car was built before the sound became its child, so the lookup has to be made here,
        // once the sound is attached.
        car.FindEngineSound();
        car.MinimumEngineRpm = new List<float> { 900f, 2000f, 3000f, 4000f, 4000f };
        car.MaxEngineRpm = new List<float> { 3000f, 4000f, 5000f, 4750f, 4500f };

        car.SetAcceleration(1f);
        var highest = 0f;
        _rig.Run(6f, () => highest = MathF.Max(highest, sound.engineCurrentRPM));

        Assert.True(car.Gear >= 2, "still in gear " + car.Gear);
        // 2000 is the second gear's minimum and 5000 the highest maximum in the lists above.
        Assert.InRange(sound.engineCurrentRPM, 2000f, 5000f);
        // Just under the first maximum of 3000, which shows that the engine revved out before
        // changing up.
        Assert.True(highest >= 2900f, "the revolutions never rose above " + highest);
    }
}
