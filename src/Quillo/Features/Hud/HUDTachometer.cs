/*
 * Shows the current gear after a localized label, or hides the whole block when the transmission
 * is automatic. Start subscribes through a UI entity, and each event then decides both text and
 * visibility.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The manual gearbox's position, hidden with the automatic gearbox.</summary>
public sealed class HUDTachometer : Behaviour, IAnyHUDTachometerListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _tachometer;
    public Text? _currentGear;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? tachometer, Text? currentGear)
    {
        _tachometer = tachometer;
        _currentGear = currentGear;
    }

    protected override void Start()
    {
        if (_tachometer == null) return;
        var listener = Game.Contexts.ui.CreateEntity();
        // The listener entity is linked to the _tachometer object, so without that object Start
        // returns before subscribing.
        EntityLinkRegistry.Link(_tachometer, listener);
        listener.AddAnyHUDTachometerListener(this);
    }

    public void OnAnyHUDTachometer(UiEntity entity, bool useAutomaticTransmission, string? text)
    {
        if (useAutomaticTransmission)
        {
            // The label is left untouched here and is rewritten before the block is shown again.
            _tachometer?.SetActive(false);
            return;
        }
        if (_currentGear != null) _currentGear.text = Quillo.Shared.Core.Helpers.Convertors.Localize("Gear") + ": " + text;
        _tachometer?.SetActive(true);
    }
}
