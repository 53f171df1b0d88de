using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Driving;
using Quillo.Shared.Core.Controllers;
using Quillo.Shared.Records.Game;
using Quillo.Tests.Features.Combat;

namespace Quillo.Tests.Features.Driving;

[Collection(AllocationCountCollection.Name)]
public sealed class CameraShakeTests : UltimatesRig
{
    private readonly CameraShot _race;
    private readonly CameraShot _idle;

    public CameraShakeTests()
    {
        _race = new SceneObject("race").AddComponent<CameraShot>();
        _idle = new SceneObject("idle").AddComponent<CameraShot>();
        Contexts.game.CreateEntity().AddVirtualCamera(_race, _idle, null, null, null, null, null, null, default,
            default, default, default, null, null);
    }

    [Fact]
    public void Shakes_add_up_on_the_race_cameras_and_fall_back_to_nothing_over_their_time()
    {
        var system = new CameraShakeSystem(Contexts);
        var (amplitude, frequency) = (_race.noiseAmplitude, _idle.noiseFrequency);
        Contexts.game.CreateEntity().AddCameraShake(2f, 1f, 0f, 0f, 0.1f);
        Contexts.game.CreateEntity().AddCameraShake(1f, 3f, 0f, 0f, 0.2f);

        // One frame into both: each at (1 - 0.02 / its time) of its strength.
        Frames(1, system);
        Assert.Equal(amplitude + 2f * 0.8f + 1f * 0.9f, _race.noiseAmplitude, 4);
        Assert.Equal(frequency + 1f * 0.8f + 3f * 0.9f, _idle.noiseFrequency, 4);

        // The first over after five frames, the second after ten, each gone once its time is up.
        Frames(4, system);
        Assert.Equal(amplitude + 1f * 0.5f, _race.noiseAmplitude, 4);
        Frames(1, system);
        Assert.Equal(1, Contexts.game.GetGroup(GameMatcher.CameraShake).count);
        Frames(5, system);
        Assert.Equal(amplitude, _race.noiseAmplitude, 4);
        Assert.Equal(frequency, _idle.noiseFrequency, 4);
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.CameraShake).count);
    }

    [Fact]
    public void A_salvo_and_its_hits_shaking_the_camera_a_score_of_times_at_once_make_nothing()
    {
        // As a race is readied: its systems, then free entities, records and the room its load gives every group.
        var system = new CameraShakeSystem(Contexts);
        Contexts.game.Reserve(64);
        Contexts.game.ReserveGroups(BaseController.ReservedRecords);
        Contexts.game.FillComponentPools(24, BaseController.ReservedRecords);
        var bytes = new List<long>();
        for (var round = 0; round < 2; round++)
        {
            // A shot's shake each frame for twenty frames, each lasting half a second: all twenty shake together, then
            // run out.
            for (var frame = 0; frame < 60; frame++)
            {
                Engine.Tick(Frame);
                var before = GC.GetAllocatedBytesForCurrentThread();
                if (frame < 20)
                    Contexts.game.CreateEntity().AddCameraShake(0.25f, 2f, 0f, 0f, 0.5f);
                system.Execute();
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.CameraShake).count);
        }
        Assert.True(bytes.All(b => b == 0), "frames allocated: " + string.Join(", ", bytes.Where(b => b != 0)));
    }
}
