using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Scenes;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Arena;
using Quillo.Features.Effects;
using Quillo.Features.Race;

namespace Quillo.Tests.Shared.Track;

/// <summary>A level's grid flag waves only while the race camera can see it.</summary>
public sealed class FlagSightCullingTests : GameTest
{
    private readonly Func<string, PoolReference?> _references = Pool.References;

    public FlagSightCullingTests()
    {
        // The cameras' views are worked out by the render pass.
        Engine.AddModule(new RenderModule(new NullRenderBackend()));
        Pool.References = static id => SCRPoolDataBaseConfig.Instance.GetObject(id) is { } item
            ? new PoolReference(item.Prefab, item.Types)
            : null;
    }

    protected override void OnDispose() => Pool.References = _references;

    [Fact]
    public void The_flag_cloth_is_off_while_the_race_camera_looks_away_and_on_again_when_it_sees_the_pole()
    {
        StartGame();
        ProgressCokies.ResetProgress();
        SceneManager.LoadScene("Level_Desert");
        var controller = EngineObject.FindObjectOfType<RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 20), "the race controller never finished its set-up");
        var sight = EngineObject.FindObjectsOfType<ParrentFrustumCulling>().First(s => s.transform.parent!.gameObject.name == "Flag");
        var flag = sight.transform.parent!;
        var cloth = sight.Egobject!;
        var camera = EngineObject.FindObjectOfType<Quillo.Features.Driving.RaceCameraController>()!.mainCamera!.transform;

        // The flag is kept where the camera (which follows the car) would see it, or not, for a few frames: the render
        // pass comes after the late updates, so the cloth follows a frame behind.
        void FlagAt(float ahead, float aside)
        {
            for (var i = 0; i < 4; i++)
            {
                flag.position = camera.position + camera.forward * ahead + camera.right * aside - Vector3.UnitY * 3f;
                Frames(1);
            }
        }

        FlagAt(30f, 0f);
        Assert.True(cloth.activeSelf);
        FlagAt(-30f, 0f);
        Assert.False(cloth.activeSelf);
        // Well beside the view, then back in front of it.
        FlagAt(10f, 40f);
        Assert.False(cloth.activeSelf);
        FlagAt(40f, 0f);
        Assert.True(cloth.activeSelf);
    }

    [Fact]
    public void The_poles_box_holds_the_cloth_at_every_point_of_its_wave()
    {
        StartGame();
        var root = new SceneObject("Flag");
        Quillo.Features.Hazards.TrackPieces.Build(Quillo.Features.Hazards.TrackPieces.Flag, root);
        var sight = root.GetComponentInChildren<ParrentFrustumCulling>()!;
        var pole = sight.gameObject.GetComponent<MeshRenderer>()!;
        var cloth = sight.Egobject!;
        var clothModel = cloth.GetComponentInChildren<MeshRenderer>()!;
        foreach (var turn in new[] { 0f, 90f, 215f })
        {
            root.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
            foreach (var wave in new[] { -25f, 0f, 25f })
            {
                cloth.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, wave * MathF.PI / 180f);
                var box = pole.bounds;
                var part = clothModel.bounds;
                Assert.True(box.Contains(part.min) && box.Contains(part.max), $"turned {turn}, waved {wave}: the cloth leaves the pole's box");
            }
        }
    }
}
