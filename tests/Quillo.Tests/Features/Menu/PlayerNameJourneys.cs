using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The driver's name typed in the player window from the menu's upper bar. A name may hold only the letters A to Z,
/// digits, spaces and $ . _ @: "José" is refused with the reason and the characters a name may hold, and a plain name
/// is kept through a restart.
/// </summary>
public sealed class PlayerNameJourneys : JourneyTest
{
    private ScriptedText _typing = new();

    private static string Screen => string.Join(" | ", VisibleTexts());

    private static string? Stored => ProgressCokies.NotResetData.playerNameAndIcon.name;

    private void TypeTheName(string name)
    {
        var field = EngineObject.FindObjectOfType<GUIPlayerNameController>()!._playerName!;
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(field.gameObject)));
        Frames(2);
        for (var i = field.text.Length; i > 0; i--)
        {
            _typing.Press(UiKey.Backspace);
            Frames(1);
        }
        foreach (var c in name)
        {
            _typing.Type(c.ToString());
            Frames(1);
        }
        Assert.Equal(name, field.text);
    }

    private void OpenThePlayerWindow()
    {
        AnswerTheMenu(home: true);
        _typing = new ScriptedText();
        EventSystem.current!.textInput = _typing;
        var player = EngineObject.FindObjectOfType<GUIPlayerInfoButton>()!;
        PressAt(player._btn!.gameObject);
        Assert.True(RunUntil(() => Shows("Your driver"), 60), "the player window did not open: " + Screen);
    }

    [Fact]
    public void A_name_with_an_accented_letter_is_refused_with_the_characters_a_name_may_hold_and_a_plain_one_is_kept()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        var before = Stored;
        OpenThePlayerWindow();

        TypeTheName("José");
        Click("Accept");
        Frames(5);
        Assert.True(Shows("This name cannot be used"), Screen);
        Assert.True(Shows("The name holds characters that cannot be used. Use only " + GUIPlayerNameInputWarningController.AllowedCharacters + "."), Screen);
        Assert.Equal(before, Stored);
        Click("OK");
        Frames(5);

        TypeTheName("Jose 77");
        Click("Accept");
        Frames(5);
        Assert.Equal("Jose 77", Stored);
        Assert.False(Shows("This name cannot be used"), Screen);

        Restart();
        WaitForTheMenu();
        AnswerTheMenu(home: true);
        Assert.Equal("Jose 77", Stored);
        Assert.True(Shows("Jose 77"), "the upper bar does not show the name: " + Screen);
    }
}
