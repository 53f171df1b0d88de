/*
 * Drives single settings rows, built by hand without the settings window, and checks what they
 * write and report. A volume row is made by Volume, which initialises it from the stored progress;
 * moving its slider must reach the progress, and for music, sound and voice the AudioManager too,
 * with no frame run in between. Reports are a separate matter: a row sends them from OnDeactivate,
 * and Events picks them out of the calls recorded by the progress fixture.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Features.Settings;
using Vantrel.Audio;

namespace Quillo.Tests.Features.Settings;

/// <summary>Volume sliders reaching the stored progress and the sounds playing now; the control type; their reports on leaving.</summary>
public sealed class SoundAndControlsTests : SettingsTest
{
    /// <summary>
    /// The type, range and label must be in place before Initialize, which puts the stored volume
    /// on the slider. The slider counts in whole percent while the progress holds a fraction, so
    /// 0.75 stored shows as 75.
    /// </summary>
    private static SoundSettingItem Volume(SoundType type)
    {
        var item = new SceneObject(type + " volume").AddComponent<SoundSettingItem>();
        item._soundType = type;
        item._slider = UiFactory.Slider(item, "Slider", 0f);
        item._slider.maxValue = 100f;
        item._slider.wholeNumbers = true;
        item._value = UiFactory.Label(item, "Value", "");
        item.Initialize();
        return item;
    }

    /// <summary>
    /// Keeps only the settings reports, so that other recorded calls don't upset the exact
    /// comparisons below.
    /// </summary>
    private List<string> Events() => Progress.Services.Calls.FindAll(static c => c.StartsWith("event Settings", StringComparison.Ordinal));

    [Fact]
    public void The_music_slider_turns_the_playing_track_down_at_once_and_is_stored()
    {
        var manager = AudioManager.Instance!;
        var track = manager.PlayBackgroundMusic(null, 0.8f, loop: true);
        var music = Volume(SoundType.Music);
        Assert.Equal(75f, music._slider!.value);
        Assert.Equal("75%", music._value!.text);

        music._slider.value = 40f;

        Assert.Equal(0.4f, ProgressCokies.ProgressData.musicValue, 4);
        Assert.Equal(0.4f, manager.MusicVolume, 4);
        // A track's volume is the channel's volume times its own: 0.4 * 0.8 = 0.32.
        Assert.Equal(0.4f * 0.8f, track.volume, 4);
        Assert.Equal("40%", music._value.text);
    }

    [Theory]
    [InlineData(SoundType.Sound, 30f)]
    [InlineData(SoundType.Voice, 90f)]
    public void Sound_and_voice_sliders_set_their_channel(SoundType type, float value)
    {
        var item = Volume(type);
        item._slider!.value = value;
        var manager = AudioManager.Instance!;
        Assert.Equal(value / 100f, type == SoundType.Sound ? manager.SoundVolume : manager.VoiceVolume, 4);
        Assert.Equal(value / 100f, SoundSettingItem.Stored(type), 4);
    }

    [Fact]
    public void The_engine_slider_is_only_stored()
    {
        var manager = AudioManager.Instance!;
        // The tuple compares all three volumes at once, so a change in any channel fails the test.
        var before = (manager.SoundVolume, manager.MusicVolume, manager.VoiceVolume);
        Volume(SoundType.Engine)._slider!.value = 10f;
        Assert.Equal(0.1f, ProgressCokies.ProgressData.engineVolume, 4);
        Assert.Equal(before, (manager.SoundVolume, manager.MusicVolume, manager.VoiceVolume));
    }

    /// <summary>
    /// The end value is compared with the one the row started from, 52, and not with the 20 passed
    /// on the way, so coming back to 52 reports nothing. The sign tells the half of the scale and
    /// not the direction: 51 is lower than 52 yet gives "50+", while 50 itself counts as "50-".
    /// </summary>
    [Theory]
    [InlineData(50f, "Sound 50-")]
    [InlineData(51f, "Sound 50+")]
    [InlineData(52f, null)]
    public void Leaving_the_tab_reports_a_changed_volume(float value, string? report)
    {
        // Stored before the row is made, because the row takes its starting value while it is
        // being set up.
        ProgressCokies.ProgressData.soundValue = 0.52f;
        var item = Volume(SoundType.Sound);
        item._slider!.value = 20f;
        item._slider.value = value;
        item.OnDeactivate();
        Assert.Equal(report == null ? Array.Empty<string>() : new[] { "event Settings Audio " + report }, Events());
    }

    [Fact]
    public void A_control_type_reaches_the_race_controls_and_only_a_new_one_is_reported()
    {
        var item = new SceneObject("Controls").AddComponent<ControlsSettingItem>();
        var marks = new Dictionary<ControlsType, SceneObject>();
        foreach (var type in new[] { ControlsType.Type1, ControlsType.Type2 })
        {
            marks[type] = new SceneObject(type + " mark");
            item._controlVariants.Add(new ControlVariant { _type = type, _button = UiFactory.Button(item, type.ToString(), ""), _selected = marks[type] });
        }
        item.Initialize();
        item.OnActivate();
        Assert.True(marks[ControlsType.Type2].activeSelf);
        Assert.False(marks[ControlsType.Type1].activeSelf);

        // Type2 is already the marked type. Choosing it again still sets the type for the race
        // controls, but leaving then reports nothing.
        item._controlVariants[1].Button!.onClick.Invoke();
        Assert.Equal(ControlsType.Type2, Contexts.ui.changeControls.ControlsType);
        item.OnDeactivate();
        Assert.Empty(Events());

        item.OnActivate();
        item._controlVariants[0].Button!.onClick.Invoke();
        Assert.Equal((int)ControlsType.Type1, ProgressCokies.ProgressData.typeButtons);
        Assert.Equal(ControlsType.Type1, Contexts.ui.changeControls.ControlsType);
        Assert.True(marks[ControlsType.Type1].activeSelf);
        Assert.False(marks[ControlsType.Type2].activeSelf);
        item.OnDeactivate();
        // The whole list is compared, so this also shows that the first round left no report
        // behind.
        Assert.Equal(new[] { "event Settings Controls Type1" }, Events());
    }
}
