using Quillo.Engine.UI;
using Quillo.Features.Hud;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>A plain button behind the common lock of controls: locked, it greys out and takes no presses.</summary>
public sealed class ButtonInteractable : Interactable
{
    public Button? _btn;

    public override bool InteractableClick
    {
        get => Button?.interactable ?? false;
        set
        {
            if (Button is { } button) button.interactable = value;
        }
    }

    private Button? Button => _btn ??= GetComponent<Button>();

    protected override void Start() => _btn ??= GetComponent<Button>();
}
