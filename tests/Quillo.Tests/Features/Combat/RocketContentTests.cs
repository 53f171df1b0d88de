/*
 * Checks that the names in the rocket data lead to things that exist and can work. The tests
 * follow each name as the game would: from a launcher template to its rocket templates and their
 * split children, from an object name to a pooled object, and from a rocket config to both. A
 * renamed template or a missing component therefore fails here, with no race to run.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Pools;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.Rockets;

namespace Quillo.Tests.Features.Combat;

public sealed class RocketContentTests : RocketRig
{
    [Theory]
    [InlineData("RocketLauncherDefault")]
    [InlineData("RocketLauncherHoming")]
    [InlineData("RocketLauncherCluster")]
    public void Every_launcher_fires_rockets_its_templates_make(string launcher)
    {
        var car = Contexts.game.CreateEntity();
        Loader.AddComponentsFromTemplateName(car, launcher);
        Assert.True(car.hasRocketLauncher, launcher + " has no launcher");
        Assert.NotEmpty(car.rocketLauncher.patternsRockets!);
        foreach (var pattern in car.rocketLauncher.patternsRockets!)
        {
            var rocket = Loader.MakeEntityFromTemplate(pattern.rocketTemplate!, Contexts);
            Assert.True(rocket is { hasRocket: true, hasLifeTime: true }, pattern.rocketTemplate + " is no rocket");
            // A rocket ends once its time passes targetTime, so a zero there would end it almost
            // at launch, and one without speed would never leave the barrel.
            Assert.True(rocket!.rocket.speed > 0f && rocket.lifeTime.targetTime > 0f);
            // Only some rockets split; for those the child template must make a rocket as well.
            if (rocket.hasRocketSplitter)
                Assert.True(Loader.MakeEntityFromTemplate(rocket.rocketSplitter.rocketEntity!, Contexts) is { hasRocket: true });
        }
    }

    [Theory]
    [InlineData("Rocket1")]
    [InlineData("Rocket1Tutorial")]
    [InlineData("PlayerRocketDefault")]
    [InlineData("Launcher_Default")]
    [InlineData("Launcher_Homing")]
    [InlineData("Launcher_Cluster")]
    public void Every_rocket_object_the_data_names_is_pooled_with_its_trigger(string name)
    {
        var rocket = Pool.Spawn(name).Go;
        Assert.NotNull(rocket.GetComponent<MissileRocket>());
        // A trigger reports overlaps without pushing, and a kinematic body is not moved by forces,
        // so the rocket's flight stays with the code that steers it.
        Assert.True(rocket.GetComponent<SphereCollider>() is { isTrigger: true });
        Assert.True(rocket.GetComponent<Rigidbody>() is { isKinematic: true });
    }

    [Fact]
    public void The_rocket_configs_name_pooled_objects_and_launchers_that_exist()
    {
        foreach (var config in new[] { "Default", "Cluster", "Homing" })
        {
            var info = ConfigAssets.Load<SCRRocketInfo>("Config/Rockets/CNFRocket_" + config)!;
            Assert.NotNull(Loader.GetEntityInfo(info.launcherBlueprintName!).Components);
            Assert.NotNull(Pool.Spawn(info.rocketGraphics!).Go.GetComponent<MissileRocket>());
        }
        // These two effect names are constants in the systems rather than config values, so they
        // are spawned separately.
        Assert.NotNull(Pool.Spawn(RocketLauncherSystem.ExplosionEffect).Go.GetComponent<ExplosionController>());
        Assert.NotNull(Pool.Spawn(AddRocketSystem.PickupEffect).Go);
    }
}
