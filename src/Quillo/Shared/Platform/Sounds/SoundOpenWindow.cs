using Quillo.Engine;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>Sounds a window (or a drop-down) opening, every time its object becomes active.</summary>
public sealed class SoundOpenWindow : Behaviour
{
    public bool _dropDownWindow;

    /// <summary>Where the requests go; the shared contexts when not set.</summary>
    public Contexts? contexts;

    protected override void OnEnable() =>
        SoundRequest.Play(contexts, _dropDownWindow ? Audio.Action.DropDownWindow : Audio.Action.OpenWindow);
}
