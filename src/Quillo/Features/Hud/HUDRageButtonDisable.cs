using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>Hides the rage button for as long as this object is shown.</summary>
public sealed class HUDRageButtonDisable : Behaviour
{
    public SceneObject? _rageButton;

    protected override void OnEnable() => _rageButton?.SetActive(false);

    protected override void OnDisable() => _rageButton?.SetActive(true);
}
