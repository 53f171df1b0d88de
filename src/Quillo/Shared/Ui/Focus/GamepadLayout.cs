using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Features.Settings;

namespace Quillo.Shared.Ui.Focus;

/// <summary>
/// The controller picture with what each control does, in the menu layout (toggle on) or the driving layout (off).
/// The picture is drawn for a width of 1140 and scaled to the legend's own width.
/// </summary>
public sealed class GamepadLayout : Behaviour
{
    public const float DesignWidth = 1140f;

    public AnimatedToggle? _toggle;
    public List<KeyDescription> _descriptions = new();
    public RectTransform? _layout;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(AnimatedToggle? toggle, RectTransform? layout)
    {
        _toggle = toggle;
        _layout = layout;
    }

    private bool _wired;

    protected override void Awake() => Wire();

    private void Wire()
    {
        if (_wired || _toggle == null) return;
        _wired = true;
        OnToggle(_toggle.IsOn);
        _toggle.OnStateChange.AddListener(OnToggle);
    }

    private float _scaledFor = -1f;

    protected override void OnEnable()
    {
        _scaledFor = -1f;
        Rescale();
    }

    // The width is known once the layout has run, which may be after the legend is shown.
    protected override void LateUpdate() => Rescale();

    private void Rescale()
    {
        if (_layout == null || GetComponent<RectTransform>() is not { } own) return;
        var width = own.rect.width;
        if (width <= 0f || width == _scaledFor) return;
        _scaledFor = width;
        var factor = width / DesignWidth;
        _layout.transform.localScale = new Vector3(factor, factor, factor);
    }

    protected override void OnDestroy() => _toggle?.OnStateChange.RemoveListener(OnToggle);

    public void ChangeLayout(InputLayout layout)
    {
        Wire();
        if (_toggle == null)
        {
            ChangeDescriptions(layout);
            return;
        }
        _toggle.ChangeState(layout == InputLayout.Ui, true);
    }

    private void OnToggle(bool on) => ChangeDescriptions(on ? InputLayout.Ui : InputLayout.Gameplay);

    private void ChangeDescriptions(InputLayout layout)
    {
        foreach (var description in _descriptions) description.ChangeDescription(layout);
    }
}
