/*
 * Follows two pooled aim previews on a real car's gun through sending, flight and return. The
 * scene and its two spare previews are built first, then the player gets full rage and the gun's
 * data, and only after that do engine frames and system runs alternate. The outcome depends on the
 * frames between runs, since the pause of 0.3 and the lifetime of 1 are both measured in elapsed
 * time.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Hazards;
using Quillo.Features.Combat.Ultimates.Fire;
using Quillo.Features.Combat.Ultimates.Guns;

namespace Quillo.Tests.Features.Hazards;

public sealed class InfernoAimTests : HazardTest
{
    [Fact]
    public void The_aim_sends_previews_at_most_one_per_pause_while_the_rage_is_full_and_takes_them_in_otherwise()
    {
        var (car, player) = RealCar(new Vector3(0f, 0.6f, 0f));
        var gunHost = new SceneObject("InfernoGun");
        gunHost.transform.SetParent(car.transform, false);
        var point = new SceneObject("ShootPoint");
        point.transform.SetParent(gunHost.transform, false);
        point.transform.localPosition = new Vector3(1f, 1f, 0f);
        var controller = gunHost.AddComponent<InfernoAimController>();
        controller.shootPoint = point.transform;
        controller.lifetime = 1f;
        controller.timer = 0.3f;
        for (var i = 0; i < 2; i++)
        {
            var preview = new SceneObject("Preview" + i);
            preview.transform.SetParent(gunHost.transform, false);
            controller.aims.Add(preview.AddComponent<InfernoAimObject>());
            preview.SetActive(false);
        }
        player.AddRage(1f);
        player.AddUltimateData(new InfernoGunComponent { shootDistance = 15f, Speed = 5f });
        var system = new InfernoAimSystem(Contexts);
        Frames(1);
        Assert.Same(controller, player.infernoAim.AimController);

        // No frame passes between these two runs, so the second falls inside the pause and must
        // leave the other preview unused.
        system.Execute();
        system.Execute();
        Assert.True(controller.aims[0].IsBusy);
        Assert.False(controller.aims[1].IsBusy);
        var start = controller.aims[0].transform.position;
        Frames(5);
        Assert.True(controller.aims[0].transform.position.X > start.X, "the preview flies out to the right");

        Frames(12);
        system.Execute();
        Assert.True(controller.aims[1].IsBusy);

        // The first preview has now flown 57 frames and outlived its second. The other has had
        // only 40, so below it is the drop in rage that takes it in, not its age.
        Frames(40);
        Assert.False(controller.aims[0].IsBusy);
        Assert.False(controller.aims[0].gameObject.activeSelf);

        player.ReplaceRage(0.5f);
        system.Execute();
        Assert.False(controller.aims[1].IsBusy);
        Assert.False(controller.IsAiming);
    }
}
