using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.BattlePass;

/// <summary>Rings a window button while keyboard or gamepad selection rests on it.</summary>
public class BattlePassFocusRing : Behaviour
{
    private Image? _ring;

    /// <summary>Hands the behaviour the ring it lights.</summary>
    public void Setup(Image ring) => _ring = ring ?? throw new ArgumentNullException(nameof(ring));

    protected override void Update()
    {
        if (_ring is null)
            return;
        var selected = EventSystem.current?.currentSelectedGameObject == gameObject;
        if (_ring.gameObject.activeSelf != selected)
            _ring.gameObject.SetActive(selected);
    }
}
