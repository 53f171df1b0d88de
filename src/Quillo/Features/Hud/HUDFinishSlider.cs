using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

namespace Quillo.Features.Hud;

/// <summary>
/// A tuning slider for the race camera's draw distance: its value goes into every layer of the camera's per-layer
/// culling (0: each layer to the far plane). It may outlive a race, so it finds the camera of the race in progress
/// when moved.
/// </summary>
public sealed class HUDFinishSlider : Behaviour
{
    public const float MaxReach = 1500f;

    public Slider? _slider;
    public PerLayerCulling? _perLeyer;

    protected override void Start() => _slider?.onValueChanged.AddListener(ChangeValue);

    public void ChangeValue(float value)
    {
        if (!IsAlive(_perLeyer))
            _perLeyer = FindObjectOfType<PerLayerCulling>(includeInactive: true);
        if (_perLeyer == null)
        {
            Debug.LogError("perculling null");
            return;
        }
        Array.Fill(_perLeyer.cullingGraphicsSetting, value);
    }
}
