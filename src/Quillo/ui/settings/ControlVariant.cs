using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Platform;

namespace Quillo.Ui.Settings;

/// <summary>One driving control type the player can pick: its button and its "selected" mark.</summary>
public sealed class ControlVariant
{
    public ControlsType _type;
    public Button? _button;
    public SceneObject? _selected;

    public ControlsType Type => _type;

    public Button? Button => _button;

    public SceneObject? Selected => _selected;
}
