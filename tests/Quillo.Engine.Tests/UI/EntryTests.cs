/*
 * Checks text fields and dropdowns from the user's side, with scripted keys and simulated clicks
 * in place of real input. Each test builds its controls on a fresh canvas, feeds in the input and
 * runs a frame so that it is handled before the result is read. Text reaches a field only while it
 * has focus, so a test focuses the field before it types.
 */
using System.Numerics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.UI;

public sealed class EntryTests : UiTest
{
    /// <summary>
    /// Characters the type does not accept are dropped and the rest kept: in "-12a-3" the letter
    /// goes, and so does the second minus, which is not at the front. Name also changes what it
    /// keeps, raising the first letter of each word, lowering the others and folding two spaces
    /// into one. A limit of 0 means no limit, while 5 cuts "Longer name" to "Longe".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "Ace 42!", "Ace 42!")]
    [InlineData(InputContentType.Standard, 5, "Longer name", "Longe")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a-3", "-123")]
    [InlineData(InputContentType.DecimalNumber, 0, "3.1.4", "3.14")]
    [InlineData(InputContentType.Alphanumeric, 0, "a_b c1", "abc1")]
    [InlineData(InputContentType.Name, 0, "aNNA  maria", "Anna Maria")]
    public void Typing_keeps_to_the_content_type_and_the_limit(InputContentType type, int limit, string typed, string expected)
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var field = UiFactory.InputField(canvas, "Name", "Your name");
        field.contentType = type;
        field.characterLimit = limit;
        var keys = new ScriptedText();
        Ui.eventSystem.textInput = keys;
        var submitted = new List<string>();
        field.onSubmit.AddListener(submitted.Add);
        Frames(1);

        Assert.NotNull(EventSystem.current!.SimulateClick(field.GetComponent<RectTransform>()!));
        Assert.True(field.isFocused);
        keys.Type(typed);
        Frames(1);
        Assert.Equal(expected, field.text);
        Assert.False(field.placeholder!.enabled);
        keys.Press(UiKey.Enter);
        Frames(1);
        Assert.Equal(new[] { expected }, submitted);
        Assert.False(field.isFocused);
        keys.Type("more");
        Frames(1);
        Assert.Equal(expected, field.text); // not focused: typing goes nowhere
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_a_password_shows_stars()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var field = UiFactory.InputField(canvas, "Secret", "Password");
        field.contentType = InputContentType.Password;
        var keys = new ScriptedText();
        Ui.eventSystem.textInput = keys;
        // Gives the field focus directly, without a click, so that it takes the keys typed next.
        field.ActivateInputField();
        keys.Type("abc");
        Frames(1);
        keys.Press(UiKey.Backspace);
        Frames(1);

        // The field keeps the real text; only the displayed text is masked, with one star for each
        // character left.
        Assert.Equal("ab", field.text);
        Assert.Equal("**", field.textComponent!.text);
    }

    [Fact]
    public void A_dropdown_opens_a_list_over_everything_and_a_row_sets_its_value()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var dropdown = UiFactory.Dropdown(canvas, "Quality", new[] { "Low", "Medium", "High" });
        dropdown.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, 200f);
        var below = UiFactory.Button(canvas, "Below", "Below");
        var belowClicks = 0;
        below.onClick.AddListener(() => belowClicks++);
        var chosen = new List<int>();
        dropdown.onValueChanged.AddListener(chosen.Add);
        Frames(1);
        Assert.Equal("Low", dropdown.captionText!.text);

        EventSystem.current!.SimulateClick(dropdown.GetComponent<RectTransform>()!);
        Frames(1);
        Assert.True(dropdown.isExpanded);
        // The list's blocker covers the button below: a click there only closes the list.
        EventSystem.current.SimulateClick(below.GetComponent<RectTransform>()!);
        Frames(1);
        Assert.False(dropdown.isExpanded);
        Assert.Equal(0, belowClicks);

        EventSystem.current.SimulateClick(dropdown.GetComponent<RectTransform>()!);
        // Rows are named by zero-based index and caption. Single would also fail if the same row
        // of the list closed above could still be found.
        var row = EngineObject.FindObjectsOfType<Button>().Single(b => b.name == "Item 2: High");
        EventSystem.current.SimulateClick(row.GetComponent<RectTransform>()!);
        Frames(1);
        Assert.Equal(2, dropdown.value);
        Assert.Equal("High", dropdown.captionText.text);
        Assert.Equal(new[] { 2 }, chosen);
        Assert.False(dropdown.isExpanded);

        dropdown.ClearOptions();
        dropdown.AddOptions(new[] { "On" });
        // With one option left the only valid index is 0, so 5 is clamped to it.
        dropdown.value = 5;
        Assert.Equal(0, dropdown.value);
    }
}
