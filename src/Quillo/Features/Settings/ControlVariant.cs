using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;

namespace Quillo.Features.Settings;

/// <summary>One driving control type the player can pick: its button and its "selected" mark.</summary>
/// <remarks>Copied with the window it belongs to, so a copy's entry points at the copy's objects.</remarks>
[Serializable]
public sealed class ControlVariant
{
    public ControlsType _type;
    public Button? _button;
    public SceneObject? _selected;

    public ControlsType Type => _type;

    public Button? Button => _button;

    public SceneObject? Selected => _selected;
}
