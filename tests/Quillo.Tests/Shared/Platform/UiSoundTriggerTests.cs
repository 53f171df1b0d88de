/*
 * Drives the sound behaviours of buttons, toggles, windows, event triggers and the volume slider,
 * and checks which sounds reach the audio device. A typical test builds scene objects, attaches a
 * behaviour through the Behaviour helper, then alternates a UI action with a run of the rig.
 * Device.Started grows over the whole test, so each later assertion repeats the earlier sounds and
 * adds the new ones in order. The slider tests also go through ProgressCokies.ProgressData, which
 * is static, so they set its sound value before the slider is built.
 */
using System.Numerics;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Logging;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;

namespace Quillo.Tests.Shared.Platform;

public sealed class UiSoundTriggerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own rig and its
    /// own list of started sounds, and Dispose releases the rig afterwards.
    /// </summary>
    private readonly SoundRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private T Behaviour<T>(SceneObject owner) where T : Quillo.Engine.Behaviour, new()
    {
        var behaviour = owner.AddComponent<T>();
        // The public field is found by name and filled with the rig's contexts, so the behaviour
        // writes its requests where the rig reads them. A type without such a field passes through
        // untouched, which means that renaming the field raises no error here.
        typeof(T).GetField("contexts")?.SetValue(behaviour, _rig.Contexts);
        return behaviour;
    }

    [Fact]
    public void Each_button_click_plays_its_click_once()
    {
        var owner = new SceneObject("button");
        var button = owner.AddComponent<Button>();
        Behaviour<ButtonClickSound>(owner);
        var claim = new SceneObject("claim");
        var claimButton = claim.AddComponent<Button>();
        Behaviour<SoundButtonClaim>(claim);
        // A run before the first click lets the new behaviours go through their first frame, so
        // the clicks below meet a scene that is already set up.
        _rig.Run();

        button.onClick.Invoke();
        _rig.Run();
        Assert.Equal(new[] { "ButtonClick" }, _rig.Device.Started);

        // Two clicks fall into one run and both are kept, in click order. The claim button adds
        // PurchaseComplete alone, with no ButtonClick beside it, so the list goes from one entry
        // to three.
        button.onClick.Invoke();
        claimButton.onClick.Invoke();
        _rig.Run();
        Assert.Equal(new[] { "ButtonClick", "ButtonClick", "PurchaseComplete" }, _rig.Device.Started);
    }

    [Fact]
    public void A_toggle_clicks_when_switched_on_and_is_silent_when_switched_off()
    {
        var owner = new SceneObject("toggle");
        var toggle = owner.AddComponent<Toggle>();
        // Switched off before the behaviour is attached, so that setting it to true below is a
        // real change of value.
        toggle.isOn = false;
        Behaviour<ToggleClickSound>(owner);
        _rig.Run();

        toggle.isOn = true;
        _rig.Run();
        toggle.isOn = false;
        _rig.Run();

        // A single entry after both changes shows that switching off added nothing.
        Assert.Equal(new[] { "ButtonClick" }, _rig.Device.Started);
    }

    [Fact]
    public void A_window_sounds_on_every_opening()
    {
        var window = new SceneObject("window");
        // The window is inactive before the behaviour is added, so it gets its contexts while
        // closed and the first opening is the SetActive call further down.
        window.SetActive(false);
        Behaviour<SoundOpenWindow>(window);
        var dropDown = new SceneObject("drop-down");
        dropDown.SetActive(false);
        // This flag selects DropDownWindow in place of OpenWindow.
        Behaviour<SoundOpenWindow>(dropDown)._dropDownWindow = true;

        window.SetActive(true);
        dropDown.SetActive(true);
        _rig.Run();
        // Closing gets a run of its own. A sound on closing would show up as an extra entry
        // between the second and the third.
        window.SetActive(false);
        _rig.Run();
        window.SetActive(true);
        _rig.Run();

        Assert.Equal(new[] { "OpenWindow", "DropDownWindow", "OpenWindow" }, _rig.Device.Started);
    }

    [Fact]
    public void An_event_sound_set_to_deactivation_plays_at_its_place_only_when_its_object_goes_inactive()
    {
        var owner = new SceneObject("door");
        owner.transform.position = new Vector3(4f, 0f, 3f);
        owner.SetActive(false);
        var trigger = Behaviour<SoundEventPlay>(owner);
        trigger._event = SoundEventPlay.EventSound.Deactivated;
        trigger._typeSound = Audio.Action.Garage_Door_Open;
        trigger._radius = 12f;
        // The group shows requests as soon as they are made, so the trigger can be checked before
        // the rig turns a request into a playing source.
        var requests = _rig.Contexts.sound.GetGroup(SoundMatcher.AudioManager);

        owner.SetActive(true);
        Assert.Equal(0, requests.count);

        owner.SetActive(false);
        // Read before the rig runs: this is what the trigger asked for, with the position taken
        // from the owner although it has just gone inactive.
        var request = Assert.Single(requests.GetEntities(new List<SoundEntity>()));
        Assert.Equal(new Vector3(4f, 0f, 3f), request.audioPosition.position);
        Assert.Equal(12f, request.audioPosition.radius);
        Assert.Equal(AudioRolloffMode.Linear, request.audioPosition.mode);
        _rig.Run();

        var source = _rig.Playing()[0].audioSound.action!.Source[0]!;
        Assert.Equal(new Vector3(4f, 0f, 3f), source.transform.position);
        // The radius of 12 becomes the maximum distance, and the minimum distance is half of it,
        // 6.
        Assert.Equal(6f, source.minDistance);
        Assert.Equal(12f, source.maxDistance);
        Assert.Equal(new[] { "Garage_Door_Open" }, _rig.Device.Started);
    }

    [Fact]
    public void A_scene_source_without_an_audio_source_is_reported_and_left_out()
    {
        Behaviour<SoundAdditionalController>(new SceneObject("empty"));
        _rig.Run();

        // The error is expected exactly once, and no AudioAdditional entity may exist for the
        // object that lacks its source.
        Assert.Equal(1, _rig.Messages.Count(LogLevel.Error, SoundAdditionalController.MissingSourceError));
        Assert.Equal(0, _rig.Contexts.sound.GetGroup(SoundMatcher.AudioAdditional).count);
    }

    [Fact]
    public void The_sound_slider_stores_its_value_and_turns_playing_sounds_at_once()
    {
        // Stored before the slider exists, because the slider is expected to take over this value
        // in its first run.
        ProgressCokies.ProgressData.soundValue = 0.5f;
        var owner = new SceneObject("slider");
        var slider = owner.AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 1f;
        owner.AddComponent<SoundChangeValue>()._slider = slider;
        // Looped, so the sound is still playing when the slider moves and its volume can be seen
        // to change.
        _rig.Request(Audio.Action.Nitro, AudioManagerComponent.ETypePlaySound.Play, loop: true);
        _rig.Run();
        Assert.Equal(0.5f, slider.value);
        // The clip's own volume. The device is expected to play at the product of the slider value
        // and this one, 0.2 times the clip volume after the move.
        var base_ = AudioActionManager.Instance.Find("Nitro")!.clips[0].volume;

        slider.value = 0.2f;
        _rig.Run();

        Assert.Equal(0.2f, ProgressCokies.ProgressData.soundValue);
        Assert.Equal(0.2f, _rig.Manager.SoundVolume);
        Assert.Equal(0.2f * base_, _rig.Device.Single("Nitro").Volume, 4);
    }

    [Fact]
    public void The_sound_slider_shown_again_reads_a_volume_changed_meanwhile()
    {
        ProgressCokies.ProgressData.soundValue = 0.5f;
        var owner = new SceneObject("slider");
        var slider = owner.AddComponent<Slider>();
        slider.maxValue = 1f;
        owner.AddComponent<SoundChangeValue>()._slider = slider;
        _rig.Run();
        owner.SetActive(false);
        // Changed while the slider is hidden, so the slider still holds 0.5 when it is shown
        // again.
        ProgressCokies.ProgressData.soundValue = 0.8f;
        owner.SetActive(true);
        Assert.Equal(0.8f, slider.value);
        // Covers the opposite direction: showing the slider must not write its old 0.5 back over
        // the stored 0.8.
        Assert.Equal(0.8f, ProgressCokies.ProgressData.soundValue);
    }

    [Fact]
    public void A_crate_built_for_a_level_knocks_once_where_it_bursts_and_not_while_it_is_built()
    {
        var crate = new SceneObject("Crate");
        crate.transform.position = new Vector3(30f, 0f, 40f);
        Quillo.Features.Hazards.HazardTemplates.Build(Quillo.Features.Hazards.HazardTemplates.CrashCrate, crate);
        _rig.Run();
        Assert.Empty(_rig.Device.Started);
        // The argument true includes inactive children, which is needed because the trigger waits
        // on an object that the burst has yet to activate.
        var knocks = crate.GetComponentsInChildren<SoundEventPlay>(true);
        var knock = Assert.Single(knocks);
        // The template adds this behaviour itself, so it does not pass through the Behaviour
        // helper and has to be given the rig's contexts by hand.
        knock.contexts = _rig.Contexts;
        Assert.Equal((SoundEventPlay.EventSound.Activated, Audio.Action.RockHitSound), (knock._event, knock._typeSound));

        // The burst brings the planks out: one knock, at the crate.
        foreach (var body in crate.GetComponentInChildren<Quillo.Features.Hazards.TRGCrashObstecle>()!._rigids)
            body.gameObject.SetActive(true);
        _rig.Run();
        Assert.Equal(new[] { "RockHitSound" }, _rig.Device.Started);
    }

    [Fact]
    public void Controls_the_shared_builders_make_sound_without_anything_on_their_screen()
    {
        // Installed before the controls are built. Apart from the claim sound on the buy button,
        // the test attaches no sound behaviour, so the other sounds come from this installation.
        UiSoundDecorator.Install(_rig.Engine, _rig.Contexts);
        var canvas = UiFactory.CreateCanvas("Any screen");
        var button = UiFactory.Button(canvas, "Play", "PLAY");
        var buy = UiFactory.Button(canvas, "Buy", "BUY");
        // A button with its own claim sound must give PurchaseComplete only, without the general
        // click as well.
        Behaviour<SoundButtonClaim>(buy.gameObject);
        var toggle = UiFactory.Toggle(canvas, "Hints", "HINTS", false);
        var dropdown = UiFactory.Dropdown(canvas, "Language", new[] { "English", "Deutsch" });
        _rig.Run();

        button.onClick.Invoke();
        buy.onClick.Invoke();
        toggle.isOn = true;
        toggle.isOn = false;
        _rig.Run();
        Assert.Equal(new[] { "ButtonClick", "PurchaseComplete", "ButtonClick" }, _rig.Device.Started);

        // Opening the list sounds it; choosing a row clicks, as every button does.
        dropdown.Show();
        _rig.Run();
        // Rows are counted from zero, so "Item 1" is the second option, Deutsch, and choosing it
        // leaves the dropdown's value at 1.
        var row = canvas.gameObject.GetComponentsInChildren<Button>(true).Last(b => b.gameObject.name.StartsWith("Item 1", StringComparison.Ordinal));
        row.onClick.Invoke();
        _rig.Run();
        Assert.Equal(new[] { "ButtonClick", "PurchaseComplete", "ButtonClick", "DropDownWindow", "ButtonClick" }, _rig.Device.Started);
        Assert.Equal(1, dropdown.value);
    }
}
