/*
 * Runs a real city race and checks that status effects and ultimates show on the right car, and
 * that the slow-motion screen look comes and goes. Each test first calls OpenRaceAndTakeARival,
 * which starts the game, waits for the race to be set up and switches it to the racing state. The
 * tests then trigger effects through the helper, a car's controller or new entities, and read the
 * outcome from scene components, from PostEffectController and from the log sink.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;
using Quillo.Shared.Core.Helpers;
using Quillo.Game.Scenes;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Engine.Rendering;
using Quillo.Engine.Scenes;
using Quillo.Features.Combat.Ultimates;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Arena;
using Quillo.Features.Effects;
using Quillo.Features.Race;

namespace Quillo.Tests.Features.Effects;

/// <summary>
/// A race as start-up builds it: the cars' status effects and the ultimates that hit them show on the cars, through
/// the car behaviours start-up installs.
/// </summary>
public sealed class CarEffectLooksTests : GameTest
{
    /// <summary>
    /// Looked up on each use, because the test itself starts the game and contexts fetched earlier
    /// might not be that game's.
    /// </summary>
    private global::Contexts Contexts => GameController.Contexts;

    /// <summary>
    /// The order matters: the level is registered before it is loaded, and the state changes to
    /// Race only once the controller reports its set-up done. A few frames then run before the cars
    /// are looked up.
    /// </summary>
    private GameEntity OpenRaceAndTakeARival()
    {
        StartGame();
        GameSceneList.Register(GameScenes.LevelCity, GameScenes.HudWindows);
        SceneManager.LoadScene(GameScenes.LevelCity);
        var controller = EngineObject.FindObjectOfType<RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 40), "the race never finished its set-up");
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Race);
        Frames(3);
        // Asking for both components makes sure that the rival handed back has an effects
        // component to read.
        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Effects)).GetEntities(new List<GameEntity>());
        Assert.NotEmpty(rivals);
        return rivals[0];
    }

    /// <summary>
    /// Inactive objects are included, so a look that has been switched off still counts. That is
    /// what lets a test notice a second copy.
    /// </summary>
    private static List<ParticleEffect> Looks(GameEntity car) =>
        new(car.effects.EffectsController!.GetComponentsInChildren<ParticleEffect>(true));

    [Theory]
    [InlineData(ETypeEffect.Poison)]
    [InlineData(ETypeEffect.Frostbite)]
    public void A_status_effect_shows_on_the_car_while_it_lasts_and_its_look_is_made_once(ETypeEffect effect)
    {
        var rival = OpenRaceAndTakeARival();
        // Shows that start-up put the real car behaviours in place; the looks below depend on
        // them.
        Assert.IsType<CarControllers>(EntityExtensions.Controllers);

        // As the effect systems switch it when the car comes to carry the effect and when it wears off.
        Assert.Empty(Looks(rival));
        Helper.EnableEffect(rival, effect);
        var look = Assert.Single(Looks(rival));
        Assert.True(look.IsActive && look.gameObject.activeInHierarchy);
        Assert.True(look.GetComponent<ParticleSystem>()!.isPlaying);
        Assert.True(rival.effects.EffectsController!.IsShowing(effect));

        Helper.DisableEffect(rival, effect);
        Assert.False(look.IsActive);
        Assert.False(look.GetComponent<ParticleSystem>()!.isPlaying);

        // Switching the effect on again must revive the object made the first time: still exactly
        // one look, and the same instance.
        Helper.EnableEffect(rival, effect);
        Assert.Same(look, Assert.Single(Looks(rival)));
        Assert.True(look.IsActive);
        // The sink is checked last, so an error or a warning logged in any of the three switches
        // fails the test.
        Assert.Equal(0, Sink.Count(LogLevel.Error, "effect"));
        Assert.Equal(0, Sink.Count(LogLevel.Warning, "Effects/"));
    }

    [Fact]
    public void Every_car_carries_its_own_set_of_ultimate_looks_and_a_hit_shows_on_the_car_hit_only()
    {
        var rival = OpenRaceAndTakeARival();
        var others = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.UltimatePostEffects)).GetEntities(new List<GameEntity>());
        // The group may contain the rival itself, so two cars are needed to leave at least one to
        // compare with. The loop below steps over the rival for the same reason.
        Assert.True(others.Count >= 2);
        Assert.All(others, car => Assert.NotNull(car.ultimatePostEffects.controller));

        rival.ultimatePostEffects.controller!.ActivatePostEffects(ETypeUltimate.Curse);
        var shown = rival.ultimatePostEffects.controller.GetComponentsInChildren<DefaultUltimatePostEffect>(true);
        Assert.True(Assert.Single(shown).Active);
        foreach (var other in others)
            if (other != rival)
                Assert.Empty(other.ultimatePostEffects.controller!.GetComponentsInChildren<UltimatePostEffectBase>(true));

        rival.ultimatePostEffects.controller.DeactivatePostEffects(ETypeUltimate.Curse);
        // The array was taken before the switch-off, so this looks at the same component that was
        // active above.
        Assert.False(shown[0].Active);
        Assert.Equal(0, Sink.Count(LogLevel.Warning, "Ultimate_Post_Effects"));
    }

    [Fact]
    public void A_rocket_turned_back_onto_the_shielded_player_greys_the_screen_while_the_game_slows_and_the_race_takes_the_look_with_it()
    {
        OpenRaceAndTakeARival();
        const PostEffectController.PostEffectType look = PostEffectController.PostEffectType.SlowMo_Ram_ultimate;
        var player = Contexts.game.GetGroup(GameMatcher.Player).GetEntities(new List<GameEntity>()).Single();
        // The case is about a shielded player, so the shield is checked before the rocket is
        // turned back.
        Assert.True(player.hasShieldsSkill);
        Assert.False(PostEffectController.IsOn(look));

        Contexts.game.CreateEntity().AddReflected(player);
        Frames(3);
        Assert.True(PostEffectController.IsOn(look));
        // Nothing switches the look off here: it has to end by itself within the limit, with the
        // time scale back at 1 to two decimals.
        Assert.True(RunUntil(() => !PostEffectController.IsOn(look), 300), "the slow-motion look stayed on");
        Assert.Equal(1f, Time.timeScale, 2);

        // Caught by the end of the race: its clean-up switches the look off.
        Contexts.game.CreateEntity().AddReflected(player);
        Frames(3);
        Assert.True(PostEffectController.IsOn(look));
        // The clean-up is called directly on a system made over the same contexts, so the race
        // need not be played to its end.
        new Quillo.Shared.Rules.Render.SetFilterBackSystem(Contexts).TearDown();
        Frames(2);
        Assert.False(PostEffectController.IsOn(look));

        // And the race's screens going take it too.
        Contexts.ui.ReplaceFilterUi(1f);
        Frames(2);
        Assert.True(PostEffectController.IsOn(look));
        // Destroyed at once, and no frame runs before the check, so the look must be switched off
        // during the destruction itself.
        EngineObject.DestroyImmediate(EngineObject.FindObjectOfType<FilterLerp>()!.gameObject);
        Assert.False(PostEffectController.IsOn(look));
    }
}
