using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>Hides its object a set time after it was shown, in real time.</summary>
public sealed class HUDNoticeTimer : Behaviour
{
    public float _duration = 1.6f;
    private float _left;

    protected override void OnEnable() => _left = _duration;

    protected override void Update()
    {
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0f) gameObject.SetActive(false);
    }
}
