using Quillo.Features.Hud;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Tests.Features.Hud;

/// <summary>
/// The race HUD in windows of every shape a player may give the game: the boxes along the top (place and health,
/// clock, pause, kills and coins, the task line, the minimap, the track bar, a lesson's prompt and the warnings under
/// it) and along the bottom (control legend, ability buttons and their keys, speed, draft and drift boxes, BACK ON
/// ROAD) each keep clear of the others and inside the window.
/// </summary>
public sealed class HudWindowShapeTests : HudTest
{
    private static readonly string[] Boxes =
    [
        "Status", "Race", "Score", "Pause button", "Race task", "Minimap", "Progress track", "Speed", "Drift", "Slipstream",
        "Restore button", "Throw score", "Throw angle",
    ];

    // The legend's lines share one row, each label's box reaching under the next one's start; their words do not.
    private static bool IsLegend(string name) => name.StartsWith("Control ", StringComparison.Ordinal);

    [Theory]
    [InlineData(1920, 1080, false)]  // 16:9
    [InlineData(1280, 720, false)]
    [InlineData(2560, 1080, false)]  // 21:9
    [InlineData(3440, 1440, false)]
    [InlineData(1680, 1050, false)]  // 16:10
    [InlineData(1024, 768, false)]   // 4:3: the clock ran over the health's figure, the prompt under the minimap
    [InlineData(800, 600, false)]
    [InlineData(1280, 1024, false)]  // 5:4
    [InlineData(1000, 1000, false)]  // square
    [InlineData(800, 1200, false)]   // upright
    [InlineData(1920, 1080, true)]   // the arena's HUD, its wave panel under the clock
    [InlineData(1024, 768, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(1000, 1000, true)]
    public void Every_box_of_the_race_hud_keeps_clear_of_the_others_and_inside_the_window(int width, int height, bool arena)
    {
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
        if (arena)
            Contexts.global.ReplaceArenaMission(0, 0);
        var hud = RaceHudBuilder.Build();
        if (arena)
            Quillo.Features.Tournaments.ArenaWavePanelBuilder.Build(Quillo.Features.Arena.ArenaHud.Dress(hud));
        Frames(3);

        var all = hud.Canvas.GetComponentsInChildren<Transform>(true);
        RectTransform Find(string name) =>
            RectTransform.Of(all.FirstOrDefault(t => t.name == name)?.gameObject ?? throw new Xunit.Sdk.XunitException("no " + name + " on the HUD"));

        var names = arena ? Boxes.Where(static n => n != "Progress track").Append(Quillo.Features.Arena.ArenaHud.WavePanelName) : Boxes;
        var boxes = names.Select(n => (n, Find(n).worldRect)).ToList();
        var layout = hud.Canvas.GetComponentInChildren<Quillo.Features.Hud.HUDControlHints>(true)!.transform;
        foreach (var name in new[] { "Nitro", "Rocket", "Shield", "Rage" })
        {
            var ability = layout.Find(name) ?? throw new Xunit.Sdk.XunitException("no " + name + " button");
            boxes.Add((name, RectTransform.Of(ability.gameObject).worldRect));
            boxes.Add((name + " key", RectTransform.Of(ability.Find("Key")!.gameObject).worldRect));
        }
        foreach (var legend in all.Where(static t => IsLegend(t.name)))
            boxes.Add((legend.name, RectTransform.Of(legend.gameObject).worldRect));
        var prompts = all.Where(static t => t.name.StartsWith("Prompt ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(prompts);
        Assert.True(boxes.Count >= Boxes.Length + 8 + 3 - 1, "the keys or the legend are missing");

        var window = RectTransform.Of(all.First(static t => t.name == "Hud").gameObject).worldRect;
        var shape = $" at {width}x{height}";
        for (var i = 0; i < boxes.Count; i++)
        {
            var (name, rect) = boxes[i];
            Assert.True(rect.xMin >= window.xMin - 0.5f && rect.xMax <= window.xMax + 0.5f && rect.yMin >= window.yMin - 0.5f &&
                        rect.yMax <= window.yMax + 0.5f, name + " leaves the window" + shape);
            for (var j = i + 1; j < boxes.Count; j++)
                if (!(IsLegend(name) && IsLegend(boxes[j].n)))
                    Assert.False(rect.Overlaps(boxes[j].worldRect), name + " runs into " + boxes[j].n + shape);
        }
        // A lesson's prompt shows over the road with every box of the top row up, and a rocket may be on its way
        // while it does: the warnings and the crosshair over the road keep clear of it too.
        var warnings = new[] { "Rocket incoming", "Aimed at", "Aim warning", "Crosshair" }.Select(n => (n, Find(n).worldRect)).ToList();
        foreach (var prompt in prompts)
        {
            var rect = RectTransform.Of(prompt.gameObject).worldRect;
            foreach (var (name, box) in boxes.Concat(warnings))
                Assert.False(rect.Overlaps(box), prompt.name + " runs into " + name + shape);
        }
    }

    // The finger buttons (brake, reverse and the manual gearbox's up and down at the bottom right, and each layout's
    // steering at the bottom left), all shown, keep clear of one another and of the boxes and ability buttons near them, the gear readout over
    // the speed panel and the drift and draft clocks among them, in every layout and window shape.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(1280, 1024)]
    [InlineData(800, 1200)]
    public void The_finger_buttons_of_every_layout_keep_clear_of_the_boxes_near_them(int width, int height)
    {
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
        var hud = RaceHudBuilder.Build();
        Frames(3);
        var all = hud.Canvas.GetComponentsInChildren<Transform>(true);
        var speed = all.First(static t => t.name == "Speed");
        var fixedBoxes = new List<(string Name, Rect Rect)>
        {
            ("Speed", RectTransform.Of(speed.gameObject).worldRect),
            ("Gear readout", RectTransform.Of(speed.Find("Gear")!.gameObject).worldRect),
        };
        // The drift and draft clocks show while the fingers steer, as do a ball-throw level's score and angle.
        foreach (var name in new[] { "Minimap", "Restore button", "Status", "Race task", "Drift", "Slipstream", "Throw score", "Throw angle" })
            fixedBoxes.Add((name, RectTransform.Of(all.First(t => t.name == name).gameObject).worldRect));

        foreach (var type in new[] { Quillo.Shared.Platform.ControlsType.Type1, Quillo.Shared.Platform.ControlsType.Type2, Quillo.Shared.Platform.ControlsType.Type3,
                     Quillo.Shared.Platform.ControlsType.Joystick })
        {
            Assert.True(hud.Controls.TryLoadControls(type));
            Frames(1);
            var layout = hud.Controls._currentControlLayout!.transform;
            var boxes = new List<(string Name, Rect Rect)>(fixedBoxes);
            foreach (var name in new[] { "Nitro", "Rocket", "Shield", "Rage" })
            {
                var ability = layout.Find(name)!;
                boxes.Add((name, RectTransform.Of(ability.gameObject).worldRect));
                boxes.Add((name + " key", RectTransform.Of(ability.Find("Key")!.gameObject).worldRect));
            }
            // The control legend along the bottom, whose words the fingers' buttons must not hide.
            foreach (var legend in layout.GetComponentsInChildren<Transform>(true).Where(static t => IsLegend(t.name)))
                boxes.Add((legend.name, RectTransform.Of(legend.gameObject).worldRect));
            var fingers = new List<(string Name, Rect Rect)>();
            foreach (var path in new[] { "Brake", "Reverse", "Gears/Gear buttons/Gear up", "Gears/Gear buttons/Gear down", "Steer area",
                         "Left", "Right", "Left pad", "Right pad", "Joystick" })
                if (layout.Find(path) is { } finger)
                    fingers.Add((path, RectTransform.Of(finger.gameObject).worldRect));
            // Brake, reverse and the gear pair, and the layout's own steering: two buttons, two pads or one stick.
            Assert.Equal(type is Quillo.Shared.Platform.ControlsType.Type1 or Quillo.Shared.Platform.ControlsType.Type2 ? 6 : 5, fingers.Count);
            var shape = $" in {type} at {width}x{height}";
            for (var i = 0; i < fingers.Count; i++)
            {
                foreach (var (name, rect) in boxes.Concat(fingers.Skip(i + 1)))
                    Assert.False(fingers[i].Rect.Overlaps(rect), fingers[i].Name + " runs into " + name + shape);
            }
        }
    }
}
