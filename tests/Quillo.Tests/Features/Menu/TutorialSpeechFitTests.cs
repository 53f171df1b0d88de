/*
 * Checks where the menu tutorial's speech panel lands once the career's chapter step has lifted a
 * chapter card. The one theory stores the language, window size and tutorial flags, and only then
 * opens the menu, so the screen comes up under them. It switches to the career, waits for the
 * step, and compares the world rectangles of speech, card, title and screen.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using ETypeTutorial = Quillo.Features.Menu.GUITutorialController.ETypeTutorial;

namespace Quillo.Tests.Features.Menu;

/// <summary>The menu tutorial's speech in windows of every shape and in each language.</summary>
public sealed class TutorialSpeechFitTests : MenuTest
{
    private static GUITutorialController Overlay => EngineObject.FindObjectOfType<GUITutorialController>(true)!;


    // The career's chapter step lifts the chapter card in the upper half: the speech rises over it to the screen's
    // top, where it used to cover the end of the screen's title ("Carrera profesiona").
    [Theory]
    [InlineData("es-ES", 1280, 720)]
    [InlineData("es-ES", 1024, 768)]
    [InlineData("es-ES", 800, 600)]
    [InlineData("en-US", 1920, 1080)]
    public void A_speech_risen_over_a_lifted_card_leaves_the_screens_title_clear(string language, int width, int height)
    {
        try
        {
            Assert.True(Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(language));
            var ui = (NullUiBackend)UiModule.For(Engine).backend;
            (ui.ScreenWidth, ui.ScreenHeight) = (width, height);
            ProgressCokies.ProgressData.useTutorial = true;
            ProgressCokies.ProgressData.raceTutorial.showChapterSelect = false;
            OpenMenu();
            Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.MainMission, true);
            // The card is read from the overlay only after this step is up, because the
            // highlighted objects belong to the step being shown.
            Assert.True(RunUntil(() => Overlay.IsShown && Overlay.LastStep == ETypeTutorial.ChapterSelectedObject, 120), "no chapter step");
            Frames(2);
            var card = Overlay.Highlighted[0];

            var title = EngineObject.FindObjectOfType<Quillo.Features.Career.CareerController>()!.GetComponentsInChildren<Text>()
                .First(t => t.gameObject.name == "Title" && t.gameObject.activeInHierarchy);
            var words = title.rectTransform.worldRect;
            // The preferred width is scaled by the size really drawn: 400 wide at font size 40,
            // shrunk to 30, ends 300 after the left edge. The title's box may be wider than its
            // words.
            var wordsEnd = words.x + title.preferredWidth * title.usedFontSize / title.fontSize;
            var speech = Overlay._speechPanel!.worldRect;
            var screen = RectTransform.Of(Overlay._speechPanel.rootCanvas!.gameObject).worldRect;
            Assert.False(speech.Overlaps(RectTransform.Of(card).worldRect), $"the speech {speech} covers the card");
            // One of the three is enough: the speech starts right of the last word, or lies wholly
            // above or wholly below the title.
            Assert.True(speech.x >= wordsEnd || speech.y >= words.yMax || speech.yMax <= words.y,
                $"the speech {speech} covers the title \"{title.text}\" ending at {wordsEnd:0} at {width}x{height}");
            Assert.True(speech.x >= screen.x && speech.xMax <= screen.xMax && speech.yMax <= screen.yMax, $"the speech {speech} leaves the window {screen}");
        }
        finally
        {
            // The language is saved outside the menu, so it is put back even when an assertion
            // throws.
            Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
        }
    }
}
