using Quillo.Engine;
using Quillo.Shared.Platform;
using Quillo.Tests.Progress;
using Quillo.Features.Settings;
using Quillo.Features.Tournaments;

namespace Quillo.Tests.Features.Tournaments;

/// <summary>The control-type choice: it marks the stored type when shown, stores and hands on a press, and reports a change when left.</summary>
public sealed class ControlTypeSelectorTests : IDisposable
{
    private readonly Quillo.Tests.Shared.Config.ConfigFixture _data = Quillo.Tests.Shared.Config.ConfigFixture.GameData();
    private readonly ProgressFixture _progress;

    public ControlTypeSelectorTests()
    {
        _data.Engine.MakeCurrent();
        Contexts.sharedInstance = new Contexts();
        _progress = new ProgressFixture();
    }

    public void Dispose()
    {
        _progress.Dispose();
        _data.Dispose();
    }

    private static (GUITypeButton Selector, ToggleButton[] Toggles, SceneObject[] Pictures) Selector()
    {
        var root = new SceneObject("Selector");
        root.SetActive(false);
        var toggles = new ToggleButton[3];
        var pictures = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            toggles[i] = new SceneObject("Toggle " + i).AddComponent<ToggleButton>();
            toggles[i]._isOn = new SceneObject("On " + i);
            pictures[i] = new SceneObject("Layout " + i);
        }
        var selector = root.AddComponent<GUITypeButton>();
        selector.Setup(toggles);
        selector._controllGroup = pictures;
        return (selector, toggles, pictures);
    }

    private static int[] Marked(ToggleButton[] toggles, SceneObject[] pictures)
    {
        var marked = new List<int>();
        for (var i = 0; i < toggles.Length; i++)
        {
            Assert.Equal(toggles[i].IsOn, pictures[i].activeSelf);
            if (toggles[i].IsOn)
                marked.Add(i);
        }
        return marked.ToArray();
    }

    [Fact]
    public void Shown_it_marks_the_stored_type_a_press_stores_and_hands_on_the_new_one_and_leaving_reports_only_a_change()
    {
        ProgressCokies.ProgressData.typeButtons = 1;
        var (selector, toggles, pictures) = Selector();
        selector.gameObject.SetActive(true);
        Assert.Equal(new[] { 1 }, Marked(toggles, pictures));

        toggles[2].OnClick!();
        Assert.Equal(2, ProgressCokies.ProgressData.typeButtons);
        Assert.Equal(ControlsType.Type3, Contexts.sharedInstance.ui.changeControls.ControlsType);
        Assert.Equal(new[] { 2 }, Marked(toggles, pictures));
        selector.gameObject.SetActive(false);
        Assert.Equal(new[] { "event Settings Controls Button_3" }, _progress.Services.Calls.FindAll(c => c.StartsWith("event", StringComparison.Ordinal)));

        // Shown again and left with the same type: nothing to report; a quiet store changes only the record.
        _progress.Services.Calls.Clear();
        selector.gameObject.SetActive(true);
        Assert.Equal(new[] { 2 }, Marked(toggles, pictures));
        selector.ChangeTypeButton(0);
        Assert.Equal(0, ProgressCokies.ProgressData.typeButtons);
        Assert.Equal(new[] { 2 }, Marked(toggles, pictures));
        selector.ChangeTypeButton(2);
        selector.gameObject.SetActive(false);
        Assert.DoesNotContain(_progress.Services.Calls, c => c.StartsWith("event", StringComparison.Ordinal));
    }
    [Fact]
    public void A_choice_made_elsewhere_while_it_is_shown_is_marked_next_frame_and_left_to_its_maker_to_report()
    {
        ProgressCokies.ProgressData.typeButtons = 1;
        var (selector, toggles, pictures) = Selector();
        selector.gameObject.SetActive(true);
        _data.Engine.Tick(1f / 60f);

        // The settings opened over the screen store another layout.
        ProgressCokies.ProgressData.typeButtons = 0;
        _data.Engine.Tick(1f / 60f);
        Assert.Equal(new[] { 0 }, Marked(toggles, pictures));
        selector.gameObject.SetActive(false);
        Assert.DoesNotContain(_progress.Services.Calls, c => c.StartsWith("event", StringComparison.Ordinal));

        // Its own press after that is reported against the layout it found.
        selector.gameObject.SetActive(true);
        toggles[1].OnClick!();
        _data.Engine.Tick(1f / 60f);
        Assert.Equal(new[] { 1 }, Marked(toggles, pictures));
        selector.gameObject.SetActive(false);
        Assert.Equal(new[] { "event Settings Controls Button_2" }, _progress.Services.Calls.FindAll(c => c.StartsWith("event", StringComparison.Ordinal)));
    }
}
