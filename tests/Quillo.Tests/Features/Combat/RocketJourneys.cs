using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Hud;
using Quillo.Features.Effects;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Combat;

/// <summary>
/// A player past the tutorial races the city level and fires rockets at the rivals ahead: each hit takes from the
/// rival's health what the floating number shows and its bar follows; the HUD's kill count keeps to the wrecks; the
/// shield key puts a bubble on the car for as long as the shield holds.
/// </summary>
public sealed class RocketJourneys : JourneyTest
{
    [Fact]
    public void Rockets_fired_at_a_rival_take_the_damage_shown_its_bar_follows_and_the_shield_is_seen_while_it_holds()
    {
        StartGame();
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(2202);
        Frames(5);
        Progress.useTutorial = true;
        Quillo.Engine.Scenes.SceneManager.LoadScene(Quillo.Game.Scenes.GameScenes.LevelCity);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        var player = PlayerCar()!;

        // Each rocket hit on a rival, with the rival's health just before it.
        var hits = new List<(GameEntity Rival, float Damage, float Before)>();
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster)).OnEntityAdded += (_, d, _, _) =>
        {
            if (d.damageCaster.Caster == player && d.damage.typeDamage == ETypeDamage.Rocket
                && d.damage.target is { isEnemyVehicle: true, hasHealth: true } rival)
                hits.Add((rival, d.damage.damage, rival.health.value));
        };
        var taken = new Dictionary<string, float>();
        Contexts.game.GetGroup(GameMatcher.Damage).OnEntityAdded += (_, d, _, _) =>
        {
            if (d.damage.target != player)
                return;
            var key = d.damage.typeDamage + "/" + (d.hasDamageCaster && d.damageCaster.Caster is { } c ? (c.hasAIRocketLauncher ? "rocketeer" : c.hasPoisonSlipStream ? "poison" : c.isEnemyVehicle ? "rival" : "other") : "none");
            taken[key] = taken.GetValueOrDefault(key) + d.damage.damage;
        };
        var kills = 0;
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Dead)).OnEntityAdded += (_, _, _, _) => kills++;

        // The player fires whenever a rival is in the sights and a rocket is in the rack, and drives on.
        var checkedHit = false;
        var sinceShot = 0;
        // The rival in the sights glows, and only that one, once the aim has held for a few frames.
        var checkedGlow = false;
        GameEntity? lastAim = null;
        var steady = 0;
        bool Fight()
        {
            var aim = player.hasCurrentTarget ? player.currentTarget.targetEntity : null;
            steady = aim != null && aim == lastAim ? steady + 1 : 0;
            lastAim = aim;
            if (!checkedGlow && steady >= 3 && aim is { isEnabled: true, isDead: false })
            {
                checkedGlow = true;
                foreach (var rival in Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.RenderGlow)).GetEntities(new List<GameEntity>()))
                {
                    // The race camera's glow buffer holds the surfaces of the car in the sights, and of no other.
                    var buffer = Quillo.Engine.Rendering.Camera.main?.glowBuffer;
                    Assert.NotNull(buffer);
                    var lit = Enumerable.Range(0, buffer!.Count).Count(i => rival.renderGlow.renderers!.Contains(buffer[i]));
                    Assert.Equal(rival == aim ? rival.renderGlow.renderers!.Length : 0, lit);
                    // The car carries the mark of what glows on it, in the glow's colour.
                    var marker = rival.gameObj.go!.GetComponent<Quillo.Features.Effects.GlowObject>()!;
                    Assert.Same(rival, marker._entity);
                    Assert.Equal(rival.renderGlow.renderers!.Length, marker.renderers.Count);
                    Assert.Equal(rival.renderGlow.color, marker.color);
                }
            }
            if (++sinceShot > 30 && player.hasCurrentTarget && player.currentTarget.targetEntity is { isEnabled: true }
                && player.hasRocketsSkill && player.rocketsSkill.RocketsCount > 0)
            {
                Hold(Key.X, 2);
                sinceShot = 0;
            }
            if (!checkedHit && hits.Count > 0 && hits[0].Rival.health.value < hits[0].Before)
            {
                checkedHit = true;
                var (rival, damage, before) = hits[0];
                Assert.Equal(before - damage, rival.health.value, 0.5f);
                // The floating number rises over the rival within a few frames of the hit.
                Assert.True(RunUntil(() => Shows(HudText.Number((int)damage)), 10), "no floating " + (int)damage + " over the rival; on screen: "
                    + string.Join(",", EngineObject.FindObjectsOfType<HUDDamage>().Select(h => h._active + ":" + h._damage + ":" + h._text?.text + ":" + h.gameObject.activeInHierarchy)));
                var bar = EngineObject.FindObjectsOfType<HUDHealthPosition>().FirstOrDefault(b => b.target == rival.gameObj.goTransform);
                Assert.True(bar?._fillImage != null, "the rival has no health bar");
                Assert.Equal(rival.health.value / rival.health.maxValue, bar!._fillImage!.fillAmount, 0.01f);
                // It rises clear over the bar, not from the car's body below nor across the bar's fill.
                var number = EngineObject.FindObjectsOfType<HUDDamage>().First(h => h._active && h._text?.text == HudText.Number((int)damage));
                if (bar.gameObject.activeInHierarchy)
                {
                    var low = Quillo.Engine.UI.RectTransform.Of(number.gameObject).anchoredPosition.Y - number._text!.fontSize * 0.5f;
                    var barRect = Quillo.Engine.UI.RectTransform.Of(bar.gameObject);
                    var top = barRect.anchoredPosition.Y + barRect.rect.height * bar.transform.localScale.Y * 0.5f;
                    Assert.True(low >= top - 1f, "the number's foot at " + low + " lies across the bar, whose top is at " + top);
                }
                RunUntil(() => !number._active || number._time > number._totalDuration * 0.85f, 120);
                if (number._active && bar.gameObject.activeInHierarchy)
                {
                    var at = Quillo.Engine.UI.RectTransform.Of(number.gameObject).anchoredPosition;
                    var over = Quillo.Engine.UI.RectTransform.Of(bar.gameObject).anchoredPosition;
                    Assert.True(MathF.Abs(at.X - over.X) < HUDDamage.Sway + 10f && at.Y > over.Y,
                        "the number ends its rise at " + at + ", not over the rival's bar at " + over);
                }
            }
            return checkedHit && checkedGlow;
        }
        Drive(() => Fight() || Contexts.global.gameState.state != GameStateComponent.eGameState.Race);
        Assert.True(checkedGlow, "the player never held a rival in the sights");
        Assert.True(checkedHit, "no rocket of the player's ever hit a rival; hits " + hits.Count + "; player " + player.health.value
            + " taken " + string.Join(",", taken.Select(t => t.Key + "=" + t.Value)));
        var counter = EngineObject.FindObjectOfType<HUDKilledCounter>();
        Assert.Equal(HudText.Number(kills), counter?._counter?.text);

        // The shield key raises the bubble round the player's car; it is seen while it holds and goes when it ends.
        if (Contexts.global.gameState.state != GameStateComponent.eGameState.Race)
            return;
        Hold(Key.Z, 2);
        Assert.True(player.hasPowerShield, "the shield key raised no shield");
        var bubble = player.powerShield.controller;
        Assert.True(bubble != null && bubble.gameObject.activeInHierarchy, "the shield is not seen on the car");
        Assert.True(Drive(() => !player.hasPowerShield, 60 * 30), "the shield never ended");
        // Its switch-off plays out, then it is gone.
        Assert.True(Drive(() => !bubble!.gameObject.activeInHierarchy, 120), "the shield is still seen after it ended");
    }

    [Fact]
    public void In_the_garages_test_drive_a_rocket_fired_down_the_snow_straight_smashes_the_target_gantrys_board_and_its_nitro_comes_to_the_car()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Click("Garage");
        AnswerTheGarage();
        // A new player's garage shows the car choice once the car has its first upgrade.
        Click("Upgrades");
        Click("Upgrade");
        Assert.True(RunUntil(() => ProgressCokies.CarsData.GetCar(0).CurrentLevel == 1, 64 * 8), "the upgrade never installed");
        Frames(80); // back stays held a second after an install
        Tap(Key.Escape);
        Click("All cars");
        AnswerTheGarage();
        Tap(Key.RightBracket); // the next class: its first car, not the player's yet
        Frames(5);
        Click("Try it in a race");
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the test drive never showed its car: " + LastLog());
        Assert.Equal(Quillo.Game.Scenes.GameScenes.LevelSnow, SceneName);
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        var player = PlayerCar()!;
        var car = player.gameObj.goTransform!;
        var board = EngineObject.FindObjectOfType<Quillo.Progress.CONEnemyStaticRocket>(true)!;
        var track = Contexts.backEnd.track.track!;
        var at = track.FindNearestDistance(board.transform.position, out _);
        var nitro = new List<float>();
        Contexts.game.GetGroup(GameMatcher.AddNitro).OnEntityAdded += (_, e, _, _) => nitro.Add(e.addNitro.value);

        // Down the straight towards the gantry; the board is up. Some way off, with the car running true, one rocket.
        float Along() => track.FindNearestDistance(car.position, out _);
        Assert.True(Drive(() => Along() > at - 100f && Vector3Along(car.forward, track, Along()) > 0.995f || Along() > at - 55f),
            "the car never came down the straight to the gantry");
        Assert.True(Along() < at - 50f, "the car was already at the gantry, " + (at - Along()) + " m off");
        Assert.True(board.gameObject.activeInHierarchy, "the gantry's board is not up as the car comes");
        Assert.True(player.rocketsSkill.RocketsCount > 0, "the test drive's car has no rocket");
        Tap(Key.X);
        Assert.True(Drive(() => !board.gameObject.activeSelf || Along() > at + 20f, 60 * 20), "the car never passed the gantry");
        Assert.False(board.gameObject.activeSelf, "the rocket went down the straight and the board still stands");
        // The board blows; its nitro flies to the car.
        Assert.True(Drive(() => nitro.Contains(Quillo.Features.Hazards.TrackPieces.RocketTargetNitroDrop), 60 * 5), "the board's nitro never came to the car");
        Assert.False(player.isDead);
    }

    // How well the car's heading runs with the road where it is.
    private static float Vector3Along(System.Numerics.Vector3 forward, Quillo.Features.Driving.WaypointCircuit track, float along)
    {
        var road = track.GetRoutePosition(along + 5f) - track.GetRoutePosition(along);
        return System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(forward with { Y = 0f }), System.Numerics.Vector3.Normalize(road with { Y = 0f }));
    }
}
