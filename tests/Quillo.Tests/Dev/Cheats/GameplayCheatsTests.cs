/*
 * Drives GameplayCheatsSystem through a scripted keyboard and checks what each key does to the
 * player, the race and the clock. The constructor starts the game and builds the least the cheats
 * need, a player entity with a car object. Each test then calls Press, which runs the system by
 * hand, and reads the result from the entity or the contexts.
 */
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Dev.Cheats;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Dev.Cheats;

/// <summary>The testing keys of a race, pressed through a scripted keyboard.</summary>
public sealed class GameplayCheatsTests : GameTest
{
    private readonly ScriptedInputBackend _keys = new();
    private readonly Contexts _contexts;
    private readonly GameEntity _player;
    private readonly GameplayCheatsSystem _cheats;

    public GameplayCheatsTests()
    {
        Engine.MakeCurrent();
        // The scripted keyboard is installed before the game starts, so the key presses come from
        // the test alone.
        InputModule.Install(Engine, _keys);
        StartGame();
        _contexts = GameController.Contexts;
        _player = _contexts.game.CreateEntity();
        _player.isPlayer = true;
        var car = new SceneObject("Car");
        _player.AddGameObj(car, car.transform);
        _cheats = new GameplayCheatsSystem(_contexts, Quillo.Game.QuilloGame.Current);
    }

    private void Press(Key key)
    {
        // The first tick lets the input module see the key go down, and the cheats must run before
        // the release. The last tick clears the key, so pressing the same one again counts as a
        // new press.
        _keys.Press(key);
        Engine.Tick(Frame);
        _cheats.Execute();
        _keys.Release(key);
        Engine.Tick(Frame);
    }

    /// <summary>
    /// Each row starts at normal speed. T goes 1, 0.1, 1; PageDown then PageUp goes 1, 0, 2, so a
    /// different key moves straight to its own scale without passing through 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.T, Key.T }, new[] { 0.1f, 1f })]
    [InlineData(new[] { Key.PageDown, Key.PageUp }, new[] { 0f, 2f })]
    [InlineData(new[] { Key.PageUp, Key.PageUp }, new[] { 2f, 1f })]
    public void Time_keys_toggle_between_their_scale_and_normal_speed(Key[] keys, float[] scales)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            Press(keys[i]);
            Assert.Equal(scales[i], _contexts.global.timeScale.currentTimeScale);
            Assert.Equal(scales[i], Time.timeScale);
        }
    }

    [Fact]
    public void Kill_needs_health_and_names_the_player_as_its_own_killer()
    {
        // The player has no health component yet, so the key must change nothing rather than add
        // one.
        Press(Key.K);
        Assert.False(_player.hasHealth);
        Assert.False(_player.hasDamageCaster);

        // The first argument is the maximum and the second the current value: the kill takes 300
        // to 0 and leaves 500 alone, while H lifts the value far beyond that maximum.
        _player.AddHealth(500f, 300f);
        Press(Key.K);
        Assert.Equal(0f, _player.health.value);
        Assert.Equal(500f, _player.health.maxValue);
        Assert.Same(_player, _player.damageCaster.Caster);
        Press(Key.H);
        Assert.Equal(float.MaxValue, _player.health.value);
    }

    [Fact]
    public void The_car_shrinks_and_grows_back_and_refills_come_in_plenty()
    {
        Press(Key.M);
        Assert.Equal(new Vector3(0.75f), _player.gameObj.goTransform!.localScale);
        Press(Key.M);
        Assert.Equal(Vector3.One, _player.gameObj.goTransform.localScale);

        _player.AddRocketsSkill(1, 3);
        Press(Key.I);
        Assert.Equal(GameplayCheatsSystem.Plenty, _player.rocketsSkill.RocketsCount);
    }

    [Fact]
    public void End_finishes_the_race_with_every_task_met_unless_the_player_is_dead()
    {
        // The dead player is tried first, since the race can't have been finished by an earlier
        // press at this point.
        _player.isDead = true;
        Press(Key.End);
        Assert.False(_contexts.game.isFinishRace);

        _player.isDead = false;
        // The task holds this same counter object, so when End raises it from 0 to the needed 3
        // the test can read it here.
        var kills = new Counter();
        _contexts.game.ReplaceTaskValues(new List<Quillo.Shared.Records.Game.TaskValuesComponent.TaskValueItem>
        {
            new() { value = kills, needValue = 3f },
        });
        var enemy = _contexts.game.CreateEntity();
        enemy.isEnemyVehicle = true;
        Press(Key.End);
        Assert.True(_player.isFinished);
        Assert.Equal(3f, kills.value);
        Assert.True(_contexts.game.isFinishRace);

        Press(Key.Delete);
        Assert.True(enemy.isDead);
        Press(Key.Home);
        Assert.True(_contexts.game.isRestart);
    }

    [Fact]
    public void The_coin_button_adds_five_thousand_coins()
    {
        var go = new SceneObject("Cheat");
        var button = go.AddComponent<Button>();
        go.AddComponent<CoinsCheatButton>();
        Engine.Tick(Frame);
        var before = ProgressCokies.ShopData.Money;
        button.onClick.Invoke();
        Assert.Equal(before + CoinsCheatButton.Coins, ProgressCokies.ShopData.Money);
    }

    private sealed class Counter : Quillo.Shared.Records.Game.IValuable
    {
        public float value { get; set; }
    }
}
