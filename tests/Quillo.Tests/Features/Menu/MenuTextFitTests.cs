/*
 * Opens the main menu without a window for each language and level pair, measures each label under
 * the main panel against its own box, and lists the ones that are too big in one failure message.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Settings;

namespace Quillo.Tests.Features.Menu;

/// <summary>The main panel's words fit their boxes in every shipped language: none is cut or runs out of its box.</summary>
public sealed class MenuTextFitTests : MenuTest
{
    [Theory]
    [InlineData("en-US", 1)]
    [InlineData("es-ES", 1)]
    [InlineData("en-US", 20)]
    [InlineData("es-ES", 20)]
    public void The_main_panels_words_fit_their_boxes(string language, int level)
    {
        Assert.True(LanguageService.SaveNextAvailableLanguage(language));
        var progress = ProgressCokies.ProgressData;
        // The star table is indexed from zero: level 20 reads entry 19, level 1 entry 0.
        progress.stars = ProgressCokies.Config.PlayerLevelStars[level - 1];
        // The level last shown equals the one reached, so no level-up is due over the panel.
        progress.showLvl = progress.PlayerLvl;
        try
        {
            OpenMenu();
            Frames(30);
            var panel = EngineObject.FindObjectOfType<GUICrossmenuView>()!;
            var cut = new List<string>();
            foreach (var text in panel.GetComponentsInChildren<Text>())
            {
                if (string.IsNullOrWhiteSpace(text.text) || text.resizeTextForBestFit)
                    continue;
                var box = text.rectTransform.rect;
                var wraps = text.horizontalOverflow == HorizontalWrapMode.Wrap;
                // A wrapping label outgrows its box downwards, any other sideways; one unit of
                // slack is allowed, so 101 in 100 passes.
                if (wraps ? text.preferredHeight > box.height + 1f : text.preferredWidth > box.width + 1f)
                    cut.Add($"\"{text.text}\" ({text.transform.parent?.name}/{text.name}: {text.preferredWidth:0}x{text.preferredHeight:0} in {box.width:0}x{box.height:0})");
            }
            Assert.True(cut.Count == 0, "cut: " + string.Join("; ", cut));
        }
        finally
        {
            // The saved language would otherwise carry over into later tests, even after a
            // failure.
            LanguageService.SaveNextAvailableLanguage("en-US");
        }
    }
}
