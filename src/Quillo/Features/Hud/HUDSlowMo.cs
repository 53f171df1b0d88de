using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>A development button that toggles the game between normal speed and a tenth of it.</summary>
public sealed class HUDSlowMo : Behaviour
{
    public const float SlowScale = 0.1f;

    public Button? _slowMoButton;

    protected override void Start() => _slowMoButton?.onClick.AddListener(ActiveSlowMo);

    public void ActiveSlowMo() => Time.timeScale = Time.timeScale == SlowScale ? 1f : SlowScale;
}
