/*
 * Turns button clicks into sound requests: Start wires the buttons and fills the dropdown with the
 * names of the audio actions, and Request turns the chosen name back into an action and puts it on
 * a new entity in the sound context. Setup has to run before Start, which reads the parts once to
 * attach the listeners.
 */
using Quillo.Game;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;

namespace Vantrel.DebugModule;

/// <summary>Plays or stops any sound of the catalogue, chosen from a list, optionally as background music.</summary>
public sealed class MusicTestPlayer : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _playBtn;
    public Button? _stopButton;
    public Dropdown? _dropdownAction;
    public Toggle? _toggle;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? playBtn, Button? stopButton, Dropdown? dropdownAction, Toggle? toggle)
    {
        _playBtn = playBtn;
        _stopButton = stopButton;
        _dropdownAction = dropdownAction;
        _toggle = toggle;
    }

    protected override void Start()
    {
        _playBtn?.onClick.AddListener(PlaySound);
        _stopButton?.onClick.AddListener(StopSound);
        if (_dropdownAction == null) return;
        _dropdownAction.ClearOptions();
        _dropdownAction.AddOptions(Enum.GetNames<Quillo.Shared.Platform.Audio.Action>());
    }

    public void PlaySound() => Request(AudioManagerComponent.ETypePlaySound.Play);

    public void StopSound() => Request(AudioManagerComponent.ETypePlaySound.Stop);

    private void Request(AudioManagerComponent.ETypePlaySound type)
    {
        if (_dropdownAction == null || _dropdownAction.options.Count == 0) return;
        // Parsed by name, not cast from the index, so the enum's values need not run 0, 1, 2 in
        // list order.
        if (!Enum.TryParse<Quillo.Shared.Platform.Audio.Action>(_dropdownAction.options[_dropdownAction.value], out var action)) return;
        // A missing toggle counts as off.
        Game.Contexts.sound.CreateEntity().AddAudioManager(action, type, _toggle != null && _toggle.isOn, false);
    }
}
