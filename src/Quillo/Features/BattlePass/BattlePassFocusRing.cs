using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.BattlePass;

/// <summary>Rings a window button while keyboard or gamepad selection rests on it.</summary>
public class BattlePassFocusRing : Behaviour
{
    public Image? _ring;

    protected override void Update()
    {
        if (_ring is null)
            return;
        var selected = EventSystem.current?.currentSelectedGameObject == gameObject;
        if (_ring.gameObject.activeSelf != selected)
            _ring.gameObject.SetActive(selected);
    }
}
