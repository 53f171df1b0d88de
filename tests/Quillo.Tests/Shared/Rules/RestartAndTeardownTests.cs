/*
 * Covers both ways out of a race with the real systems. A restart flag on the game context has to
 * become a scene-load request on the global context, and a tear-down has to remove game entities,
 * their links to scene objects and the changes still queued for reactive systems. The tests call
 * the systems by hand, so a queued change is acted on at the Execute that follows it. The last
 * test runs start, tear-down and start again on one set of contexts.
 */
using Quillo.Features.Race;
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Scenes;
using Quillo.Shared.Rules.Damage;
using Quillo.Shared.Rules.Race;

namespace Quillo.Tests.Shared.Rules;

/// <summary>Leaving a race: a restart asks for the same scene again; the tear-down leaves no entity behind.</summary>
public sealed class RestartAndTeardownTests : RulesTest
{
    [Fact]
    public void A_restart_loads_the_running_scene_again_behind_the_race_preloader_and_says_so()
    {
        SceneRegistry.Register("RulesRestartScene", static _ => { });
        SceneManager.LoadScene("RulesRestartScene");
        Step();
        var restart = new RestartSystem(Contexts);

        // A step without the flag comes first, so the request seen later can only stem from
        // isRestart and not from the scene load above.
        Step(restart);
        Assert.False(Contexts.global.hasSceneLoad);

        Contexts.game.isRestart = true;
        Step(restart);
        var load = Contexts.global.sceneLoad;
        Assert.Equal(("RulesRestartScene", ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Race, false, 0f),
            (load.scene, load.type, load.preloader, load.forceLoad, load.delayLoadScene));
        Assert.True(Contexts.global.isRestartedLevel);
    }

    [Fact]
    public void Tear_down_destroys_every_linked_entity_without_waking_a_reactive_system()
    {
        var frame = new Feature("Frame");
        var dead = new DeadSystem(Contexts);
        var disabled = new DisabledSystem(Contexts);
        frame.Add(dead).Add(disabled);
        var fixedStep = new Feature("Fixed");
        var health = new CheckHealthSystem(Contexts);
        fixedStep.Add(health);
        // The tear-down is handed both features, because each holds a reactive system whose
        // collector must be emptied.
        var teardown = new TeardownGameSystem(Contexts, frame, fixedStep);

        var cars = new List<GameEntity>();
        var objects = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var car = Car(new Vector3(i * 5f, 0f, 0f), name: "Car" + i);
            car.AddHealth(10f, 10f);
            EntityLinkRegistry.Link(car.gameObj.go!, car);
            cars.Add(car);
            objects.Add(car.gameObj.go!);
        }

        // Changes waiting in the collectors when the scene ends are dropped, not delivered.
        cars[0].ReplaceHealth(10f, -1f);
        // Car0 now waits in the health collector and Car1 in the dead one, so each feature has
        // something to drop.
        cars[1].isDead = true;

        teardown.TearDown();
        // Both features run once more after the tear-down; a collector that still held a destroyed
        // car would hand it to its system here.
        frame.Execute();
        fixedStep.Execute();

        foreach (var car in cars)
            Assert.False(car.isEnabled);
        foreach (var sceneObject in objects)
            Assert.Null(EntityLinkRegistry.FindEntity(sceneObject));
        Assert.Equal(0, Engine.EntityLinks.Count);
        Assert.Equal(0, Contexts.game.count);

        // A change made after the tear-down must not get through either: the new car is dead, yet
        // a frame leaves it without isDisabled.
        var fresh = Car(Vector3.Zero);
        fresh.isDead = true;
        frame.Execute();
        Assert.False(fresh.isDisabled);
    }

    [Fact]
    public void A_race_started_again_in_the_same_contexts_starts_clean()
    {
        var host = new SceneObject("Host").AddComponent<Host>();
        var tasks = new List<Quillo.Shared.Config.SCRBaseLevelConfig.LevelTaskItem>();
        new StartSystem(Contexts, Quillo.Game.QuilloGame.Current, tasks, host).Initialize();
        // From here to the HUD entity the contexts are dirtied on purpose, with leftovers of a
        // finished race in game, temporary and backEnd, plus two things that must survive.
        var player = Car(Vector3.Zero, player: true);
        player.isFinished = true;
        Contexts.game.CreateEntity().AddDamage(Quillo.Shared.Records.Game.ETypeDamage.Ram, 5f, player);
        Contexts.game.isFinishRace = true;
        Contexts.game.isActivedRevive = true;
        Contexts.temporary.ReplaceSeasonFinishPosition(4);
        Contexts.backEnd.ReplaceDeathHeight(-20f);
        Contexts.global.isRestartedLevel = true;
        var hud = Contexts.ui.CreateEntity();

        // The tear-down has to come before the second Initialize, as the start alone is not what
        // is tested to clear the old race.
        new TeardownGameSystem(Contexts, new Feature("Frame")).TearDown();
        new StartSystem(Contexts, Quillo.Game.QuilloGame.Current, tasks, host).Initialize();

        Assert.Equal(0f, Contexts.game.collectedCoins.value);
        Assert.Equal(0f, Contexts.game.timer.value);
        Assert.False(Contexts.game.isFinishRace);
        Assert.False(Contexts.game.isActivedRevive);
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.Damage).count);
        Assert.False(Contexts.temporary.hasSeasonFinishPosition);
        Assert.False(Contexts.backEnd.hasDeathHeight);
        // What outlives the scene is left alone.
        Assert.True(Contexts.global.isRestartedLevel);
        Assert.True(hud.isEnabled);
    }

    private sealed class Host : Behaviour
    {
    }
}
