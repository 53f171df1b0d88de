/*
 * Checks rules that act during a race: arena enemies take on their set strength, the game state
 * pauses groups of features, and props and triggers switch their bodies when a car touches them.
 * Each test has its own engine and entity contexts, and the constructor names the physics layers
 * because the touch rules depend on the layer of the toucher. Systems are run through Execute and
 * touches are reported by calling the handlers directly, so no physics step is needed.
 */
using Quillo.Shared.Core.Features;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Progress;

namespace Quillo.Tests.Progress;

public sealed class RaceStateTests : IDisposable
{
    /// <summary>
    /// The numbers matter only within these tests; the constructor ties them to the layer names.
    /// </summary>
    private const int PlayerLayer = 8;
    private const int EnemyLayer = 9;
    private const int WheelLayer = 10;
    private const int PropLayer = 11;

    private readonly Engine.Engine _engine = new(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
    private readonly Contexts _contexts = new();

    public RaceStateTests()
    {
        var layers = PhysicsModule.Of(_engine).World.Layers;
        layers.SetName(PlayerLayer, "Player");
        layers.SetName(EnemyLayer, "Enemy");
        layers.SetName(WheelLayer, "Wheel");
        layers.SetName(PropLayer, "Props");
    }

    public void Dispose() => _engine.Shutdown();

    /// <summary>
    /// The default layer is that of a prop, so a body counts as a car only when a test asks for it.
    /// </summary>
    private static Rigidbody Body(bool kinematic, int layer = PropLayer)
    {
        var body = new SceneObject("body") { layer = layer }.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        return body;
    }

    [Fact]
    public void An_arena_enemy_takes_the_health_and_damage_of_its_difficulty()
    {
        var system = new DynamicCarStatisticsSystem(_contexts);
        var enemy = _contexts.game.CreateEntity();
        // Maximum and current health start out different, so the check for 800 and 800 shows that
        // both are overwritten.
        enemy.AddHealth(100f, 60f);
        var volley = new[] { new RocketLauncherComponent.RocketLauncherObj { damage = 5 }, new RocketLauncherComponent.RocketLauncherObj { damage = 7 } };
        enemy.AddRocketLauncher(2, 0, null, 0f, volley);
        enemy.AddArenaEnemyDynamicDificle(800, 40);
        enemy.AddEnemyCarConfig(null);
        // This enemy has neither health nor a launcher: the system must add the health itself and
        // must not depend on rockets being there.
        var unarmed = _contexts.game.CreateEntity();
        unarmed.AddArenaEnemyDynamicDificle(300, 10);
        unarmed.AddEnemyCarConfig(null);

        system.Execute();

        Assert.Equal((800f, 800f), (enemy.health.maxValue, enemy.health.value));
        // The rockets are read through the test's own array, so they were changed in place. Each
        // one gets the full 40; it is neither shared out nor added to the old 5 and 7. The
        // difficulty component is gone afterwards, so a later run has nothing to apply again.
        Assert.Equal(new[] { 40, 40 }, new[] { volley[0].damage, volley[1].damage });
        Assert.False(enemy.hasArenaEnemyDynamicDificle);
        Assert.Equal((300f, 300f), (unarmed.health.maxValue, unarmed.health.value));
        Assert.False(unarmed.hasArenaEnemyDynamicDificle);
    }

    [Theory]
    [InlineData(GameStateComponent.eGameState.Briefing, true)]
    [InlineData(GameStateComponent.eGameState.Start, true)]
    [InlineData(GameStateComponent.eGameState.Finish, true)]
    [InlineData(GameStateComponent.eGameState.Pause, true)]
    [InlineData(GameStateComponent.eGameState.Race, false)]
    [InlineData(GameStateComponent.eGameState.FinishWindow, false)]
    [InlineData(GameStateComponent.eGameState.SeasonPause, false)]
    public void The_game_state_pauses_and_resumes_the_listed_features(GameStateComponent.eGameState state, bool paused)
    {
        var features = new List<FeatureBase> { new("Race", null), new("Gameplay", null) };
        var checker = new GameStateChecker(_contexts, features);
        // Starting from a running race shows that a pause seen later comes from the change of
        // state and was not there before.
        _contexts.global.SetGameState(GameStateComponent.eGameState.Race, GameStateComponent.eGameState.Start);
        checker.Execute();
        Assert.All(features, feature => Assert.False(feature.Pause));

        _contexts.global.ReplaceGameState(state, GameStateComponent.eGameState.Race);
        checker.Execute();

        Assert.All(features, feature => Assert.Equal(paused, feature.Pause));
        Assert.Equal(paused, checker.PauseState);

        // Going back to the race must lift the pause again, and must do no harm for states that
        // never paused.
        _contexts.global.ReplaceGameState(GameStateComponent.eGameState.Race, state);
        checker.Execute();
        Assert.All(features, feature => Assert.False(feature.Pause));
    }

    [Theory]
    [InlineData(WheelLayer, true)]
    [InlineData(PlayerLayer, true)]
    [InlineData(EnemyLayer, true)]
    [InlineData(PropLayer, false)]
    public void A_prop_becomes_physical_when_a_car_touches_it(int layer, bool switched)
    {
        var prop = new SceneObject("prop").AddComponent<StaticToDynamic>();
        prop.objects.Add(Body(kinematic: true));
        prop.objects.Add(Body(kinematic: true));

        // The toucher is a bare object without a body, so its layer alone decides.
        prop.OnTouched(new SceneObject("toucher") { layer = layer });

        Assert.All(prop.objects, body => Assert.Equal(!switched, body.isKinematic));
        Assert.Equal(switched, prop._collision);
    }

    [Fact]
    public void A_touched_prop_is_switched_only_once()
    {
        var prop = new SceneObject("prop").AddComponent<StaticToDynamic>();
        var body = Body(kinematic: true);
        prop.objects.Add(body);
        prop.OnTouched(new SceneObject("wheel") { layer = WheelLayer });
        // Put back by hand to make a second switch visible: if the prop reacted again, the body
        // would end up non-kinematic.
        body.isKinematic = true;

        prop.OnTouched(new SceneObject("wheel") { layer = WheelLayer });

        Assert.True(body.isKinematic);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_trigger_flips_its_bodies_for_the_first_car_only(bool startKinematic)
    {
        var go = new SceneObject("trigger");
        // The bodies are added while the object is inactive, so they are already in the list when
        // activation makes the trigger record its start state.
        go.SetActive(false);
        var trigger = go.AddComponent<TRGRigidbodyChangeState>();
        trigger._physics.Add(Body(startKinematic));
        trigger._physics.Add(Body(startKinematic));
        go.SetActive(true);
        Assert.Equal(startKinematic, trigger._startState);

        // A missing body and a body on another layer must both be ignored, without using up the
        // single flip.
        trigger.OnBodyEntered(null);
        trigger.OnBodyEntered(Body(false, PropLayer));
        Assert.All(trigger._physics, body => Assert.Equal(startKinematic, body.isKinematic));

        var car = Body(false, PlayerLayer);
        trigger.OnBodyEntered(car);
        Assert.All(trigger._physics, body => Assert.Equal(!startKinematic, body.isKinematic));

        // A second flip would bring the bodies back to their start state, which the next check
        // would catch. The enemy is still recorded in the list of cars, while the first car,
        // entering again, is not listed twice.
        var enemy = Body(false, EnemyLayer);
        trigger.OnBodyEntered(enemy);
        trigger.OnBodyEntered(car);
        Assert.All(trigger._physics, body => Assert.Equal(!startKinematic, body.isKinematic));
        Assert.Equal(new[] { car.gameObject, enemy.gameObject }, trigger._cars);
    }
}
