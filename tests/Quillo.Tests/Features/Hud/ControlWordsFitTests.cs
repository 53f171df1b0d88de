/*
 * Builds the race HUD and measures or reads its texts in English and Spanish. The first test loads
 * four control layouts in turn on one HUD, shows the hints for one input source, forces the finger
 * controls on, and compares rectangles computed by Words, since a text's box can be larger than
 * the words drawn in it. The second gathers the HUD's strings and looks for the expected ones.
 * Both set the language before building the HUD and put English back in a finally block, because
 * the choice is saved outside the test.
 */
using Quillo.Shared.Config;
using Quillo.Features.Hud;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Features.Settings;

namespace Quillo.Tests.Features.Hud;

/// <summary>
/// The words of the race's controls (the legend along the bottom, the keys over the ability buttons, and the finger
/// controls' own captions and arrows) stand whole in their boxes, clear of one another and of a stick's knob, for
/// every layout, for the keys and for each pad, in every language.
/// </summary>
public sealed class ControlWordsFitTests : HudTest
{
    public static TheoryData<string, InputSource> Cases()
    {
        // Two languages by four sources make eight cases; the layouts are looped inside the test
        // instead. TouchScreen is the source under which the hints name keyboard keys.
        var cases = new TheoryData<string, InputSource>();
        foreach (var language in new[] { "en-US", "es-ES" })
            foreach (var source in new[] { InputSource.TouchScreen, InputSource.XboxGamepad, InputSource.PlayStationGamepad, InputSource.SwitchProController })
                cases.Add(language, source);
        return cases;
    }

    // Where the drawn words lie in their box, by the box's alignment.
    private Rect Words(Text text)
    {
        // World rectangles have y growing upwards, so yMax is the top edge and an upper alignment
        // subtracts the height from it.
        var box = text.rectTransform.worldRect;
        // The preferred width is scaled from the nominal font size to the size in use: 200 wide at
        // size 40, drawn at 30, counts as 150.
        var width = text.preferredWidth * text.usedFontSize / text.fontSize;
        // An unlaid text still counts as one line, and the height is capped at the box so that
        // line spacing cannot push the rectangle outside it.
        var height = Math.Min(box.height,
            Math.Max(1, text.lineCount) * UiModule.For(Engine).backend!.GetMetrics(text.font).LineHeight * text.lineSpacing * text.usedFontSize);
        var x = text.alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => box.xMin,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box.xMax - width,
            _ => box.center.X - width * 0.5f,
        };
        var y = text.alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => box.yMax - height,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => box.yMin,
            _ => box.center.Y - height * 0.5f,
        };
        return new Rect(x, y, width, height);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_controls_words_stand_whole_and_apart_in_every_layout(string language, InputSource source)
    {
        Assert.True(LanguageService.SaveNextAvailableLanguage(language));
        try
        {
            // One HUD serves all four layouts, so each pass also loads its layout over the one
            // before.
            var hud = RaceHudBuilder.Build();
            Frames(2);
            foreach (var type in new[] { ControlsType.Type1, ControlsType.Type2, ControlsType.Type3, ControlsType.Joystick })
            {
                Assert.True(hud.Controls.TryLoadControls(type));
                Frames(1);
                // Loading replaces the current layout, so the layout and its hints are fetched
                // again on each pass.
                var layout = hud.Controls._currentControlLayout!;
                var hints = layout.GetComponent<HUDControlHints>()!;
                // Show must come before the loop that activates the finger controls, as showing
                // the hints can leave those controls hidden.
                hints.Show(source);
                // The finger controls as the mouse brings them up.
                foreach (var finger in hints.touchOnly)
                    finger.SetActive(true);
                Frames(1);
                // Blank texts are dropped because they draw nothing; a pad's hint can be an empty
                // string, as the brake's is on an Xbox pad.
                var texts = layout.GetComponentsInChildren<Text>()
                    .Where(static t => t.gameObject.activeInHierarchy && t.enabled && !string.IsNullOrWhiteSpace(t.text)).ToList();
                var shape = $" in {type} with {source} in {language}";
                // Without this, a layout that lost its legend would pass the checks below with
                // nothing to measure.
                Assert.Contains(texts, static t => t.gameObject.name.StartsWith("Control ", StringComparison.Ordinal));
                // The brake button's word was English in every language.
                Assert.Contains(texts, t => t.transform.parent!.name == "Brake" && t.text == (language == "es-ES" ? "FRENO" : "BRAKE"));
                // A stick's knob at rest draws over the words under it.
                var knobs = layout.GetComponentsInChildren<Transform>().Where(static t => t.name == "Knob").ToList();
                // Texts inside the knob itself are left out, since they would overlap it by
                // design.
                foreach (var knob in knobs)
                    foreach (var text in texts.Where(t => !t.transform.IsChildOf(knob)))
                        Assert.False(Words(text).Overlaps(RectTransform.Of(knob.gameObject).worldRect),
                            "the stick's knob hides \"" + text.text + "\"" + shape);
                // These two layouts must have a knob, or the loop above would pass without
                // comparing anything.
                if (type is ControlsType.Type3 or ControlsType.Joystick)
                    Assert.NotEmpty(knobs);
                for (var i = 0; i < texts.Count; i++)
                {
                    var text = texts[i];
                    var words = Words(text);
                    var box = text.rectTransform.worldRect;
                    // Wrapping texts go to the shared fit check, others may exceed their box by
                    // half a unit at most. Overflowing texts named "Control " are exempt from the
                    // box and only have to stay clear of their neighbours.
                    if (text.horizontalOverflow == HorizontalWrapMode.Wrap)
                        Assert.True(Quillo.Tests.Features.Menu.MenuWordsFitTests.Whole(Engine, text), "\"" + text.text + "\" does not fit its box" + shape);
                    else if (!text.gameObject.name.StartsWith("Control ", StringComparison.Ordinal))
                        Assert.True(words.width <= box.width + 0.5f, "\"" + text.text + "\" runs out of its box" + shape);
                    // Starting at i + 1 compares each pair once: three texts give the pairs 0-1,
                    // 0-2 and 1-2.
                    for (var j = i + 1; j < texts.Count; j++)
                    {
                        var other = texts[j];
                        // A text nested under another is allowed to overlap it.
                        if (other.transform.IsChildOf(text.transform) || text.transform.IsChildOf(other.transform))
                            continue;
                        Assert.False(words.Overlaps(Words(other)), "\"" + text.text + "\" runs into \"" + other.text + "\"" + shape);
                    }
                }
            }
        }
        finally
        {
            LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
        }
    }

    // The HUD's own words (the brake button, the wrong-way sign, the kill pop-up, the gates box, the immunity
    // caption, the manual gearbox's readout) were English whatever the language.
    [Theory]
    [InlineData("es-ES", new[] { "FRENO", "¡AL REVÉS!", "¡DERRIBO!", "PUERTAS", "INMUNE", "Marcha: N" },
        new[] { "BRAKE", "WRONG WAY", "KILL!", "GATES", "IMMUNE", "Gear: N" })]
    [InlineData("en-US", new[] { "BRAKE", "WRONG WAY", "KILL!", "GATES", "IMMUNE", "Gear: N" }, new string[0])]
    public void The_race_huds_words_read_in_the_language_chosen(string language, string[] shown, string[] notShown)
    {
        Assert.True(LanguageService.SaveNextAvailableLanguage(language));
        try
        {
            var hud = RaceHudBuilder.Build();
            Frames(2);
            Assert.True(hud.Controls.TryLoadControls(ControlsType.Type2));
            Frames(1);
            // Hidden texts are included, as signs and pop-ups need not be showing. The set holds
            // whole trimmed strings, so a word inside a longer sentence does not count as a match.
            var words = hud.Canvas.GetComponentsInChildren<Text>(true).Select(static t => t.text.Trim()).ToHashSet();
            Assert.All(shown, w => Assert.Contains(w, words));
            // The English case passes an empty list, so this check bites only for Spanish, where a
            // leftover English word fails it.
            Assert.All(notShown, w => Assert.DoesNotContain(w, words));
        }
        finally
        {
            LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
        }
    }
}
