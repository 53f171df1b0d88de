using Quillo.Features.Arena;
using Quillo.Features.Hud;
using Quillo.Features.Tournaments;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Tests.Features.Hud;

namespace Quillo.Tests.Features.Arena;

/// <summary>
/// The arena fight's HUD shows what a fight has, each box filled: the health gauge across the whole status box (an
/// arena has no place), the clock's box no taller than the clock (no lap, no track share) with the wave panel right
/// under it, and the way back named for where it takes the car (the nearest start, not the road).
/// </summary>
public sealed class ArenaHudTests : HudTest
{
    [Theory]
    [InlineData(true, "back to start", "BACK TO START", "en-US")]
    [InlineData(false, "back on road", "BACK ON ROAD", "en-US")]
    // The button's words were English in every language.
    [InlineData(true, "volver a la salida", "VOLVER A LA SALIDA", "es-ES")]
    [InlineData(false, "volver a la pista", "VOLVER A LA PISTA", "es-ES")]
    public void The_arena_hud_fills_its_boxes_and_names_the_way_back_for_the_fight(bool arena, string legend, string button,
        string language)
    {
        Assert.True(Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(language));
        try
        {
            FillsItsBoxesAndNamesTheWayBack(arena, legend, button);
        }
        finally
        {
            Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
        }
    }

    private void FillsItsBoxesAndNamesTheWayBack(bool arena, string legend, string button)
    {
        if (arena)
            Contexts.global.ReplaceArenaMission(0, 0);
        var hud = RaceHudBuilder.Build();
        if (arena)
            ArenaWavePanelBuilder.Build(ArenaHud.Dress(hud));
        Frames(3);
        var all = hud.Canvas.GetComponentsInChildren<Transform>(true);
        Rect Of(string name, Transform? under = null) =>
            RectTransform.Of((under?.GetComponentsInChildren<Transform>(true) ?? all).First(t => t.name == name).gameObject).worldRect;

        var status = Of("Status");
        var health = Of("Health");
        var bar = Of("Normal", all.First(static t => t.name == "Health"));
        if (arena)
        {
            Assert.Equal(24f, health.xMin - status.xMin, 1);
            Assert.Equal(24f, status.xMax - health.xMax, 1);
            Assert.Equal(health.width, bar.width, 1);
        }
        else
        {
            Assert.True(health.xMin - status.xMin > 150f, "a race keeps its place left of the health");
        }

        var clock = Of("Race");
        var time = Of("Time", all.First(static t => t.name == "Race"));
        var below = time.yMin - clock.yMin;
        if (arena)
        {
            Assert.InRange(below, 0f, 12f);
            var waves = Of(ArenaHud.WavePanelName);
            Assert.InRange(clock.yMin - waves.yMax, 0f, 12f);
        }
        else
        {
            Assert.True(below > 40f, "a race keeps the lap and track share under its clock");
        }

        var hints = hud.Canvas.GetComponentInChildren<HUDControlHints>(true)!;
        var line = hints.texts.Single(static t => t.name == "Control back on road");
        Assert.EndsWith("  " + legend, line.text);
        // Shown as the car gets stuck.
        var restore = hud.Canvas.GetComponentInChildren<HUDRestoreButton>(true)!;
        restore.gameObject.SetActive(true);
        Assert.Equal(button, restore._label!.text);
    }

    // KILLS in the score box is the fight's kill count, the one its result lists; the wave panel keeps to the waves
    // and the task line to the goal, so no count shows twice.
    [Fact]
    public void In_the_arena_the_score_box_counts_the_kills_and_the_wave_panel_the_waves()
    {
        var fight = new Quillo.Features.Arena.SCRArenaConfig();
        fight.TaskValues.Add(new Quillo.Shared.Config.SCRBaseLevelConfig.LevelTaskItem { task = Quillo.Shared.Config.ETypeTask.CollectKill, needValue = 3f });
        Contexts.global.ReplaceMissionAndSave(fight, null);
        Contexts.global.ReplaceArenaMission(0, 0);
        var hud = RaceHudBuilder.Build();
        var waves = ArenaWavePanelBuilder.Build(ArenaHud.Dress(hud));
        Frames(3);

        var kills = new Quillo.Features.Arena.KillEnemysSystem(Contexts, Quillo.Game.QuilloGame.Current);
        for (var i = 0; i < 2; i++)
        {
            var rival = Contexts.game.CreateEntity();
            rival.AddVehicle(null, 0f, 0f, 0f, 0f, 0f, null, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
            rival.isDead = true;
        }
        kills.Execute();
        Contexts.game.ReplaceTimeToNextWave(10f, 0, new List<float> { 40f, 90f });
        GameEvents();
        Frames(1);

        var score = hud.Canvas.GetComponentInChildren<HUDKilledCounter>(true)!;
        Assert.Equal("2", score._counter!.text);
        var dead = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead).NoneOf(GameMatcher.Player)).count;
        Assert.Equal(dead.ToString(), score._counter.text); // as the result counts them
        var panel = waves.GetComponentsInChildren<Text>().Where(static t => t.gameObject.activeInHierarchy).Select(static t => t.text).ToList();
        Assert.Contains("1/2", panel);
        Assert.DoesNotContain(panel, static t => t.Contains("KILLS", StringComparison.Ordinal) || t.StartsWith("2", StringComparison.Ordinal));
        // The panel's own boxes stay apart.
        var boxes = waves.GetComponentsInChildren<Text>().Where(static t => t.gameObject.activeInHierarchy && t.text.Length > 0)
            .Select(static t => (t.name, t.rectTransform.worldRect)).ToList();
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].worldRect.Overlaps(boxes[j].worldRect), boxes[i].name + " runs into " + boxes[j].name);
    }
}
