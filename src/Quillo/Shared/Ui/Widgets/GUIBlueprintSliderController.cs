using System.Collections;
using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// A blueprint bar that fills from the count before a reward to the count after it, with a point that fades in,
/// runs along and fades out again; its counter shows the count after at once.
/// </summary>
public sealed class GUIBlueprintSliderController : Behaviour
{
    public Slider? _slider;
    public Image? _sliderPoint;
    public CanvasGroup? _alphaPoint;
    public List<Sprite> _sprites = new();
    public float _playTime = 0.8f;
    public float _timeShowPoint = 0.2f;
    public float _timeHidePoint = 0.3f;
    public Text? _counterText;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Slider? slider, Image? sliderPoint, CanvasGroup? alphaPoint, Text? counterText)
    {
        _slider = slider;
        _sliderPoint = sliderPoint;
        _alphaPoint = alphaPoint;
        _counterText = counterText;
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>
    /// The bar's steps, one a frame, for the caller to run: <paramref name="fromValue"/> the count held before the
    /// reward, <paramref name="toValue"/> the count after it, <paramref name="maxValue"/> the count needed. A bar
    /// already full before the reward starts from empty.
    /// </summary>
    public IEnumerator WaitTimePlayBlueprint(int fromValue, int toValue, int maxValue)
    {
        if (_counterText != null)
            _counterText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", toValue, maxValue);
        var start = maxValue > 0 ? fromValue / (float)maxValue : 1f;
        if (start >= 1f)
            start = 0f;
        var end = maxValue > 0 ? toValue / (float)maxValue : 1f;
        SetSlider(start);
        var sprite = 0;
        var t = 0f;
        while (t < _playTime)
        {
            t += Time.unscaledDeltaTime;
            SetAlpha(Math.Clamp(t / _timeShowPoint, 0f, 1f));
            SetSlider(start + Math.Clamp(t / _playTime, 0f, 1f) * (end - start));
            if (_sliderPoint != null && _sprites.Count > 0)
                _sliderPoint.sprite = _sprites[sprite % _sprites.Count];
            sprite++;
            yield return null;
        }
        yield return null;
        t = 0f;
        while (t < _timeHidePoint)
        {
            t += Time.unscaledDeltaTime;
            SetAlpha(1f - Math.Clamp(t / _timeHidePoint, 0f, 1f));
            yield return null;
        }
    }

    private void SetSlider(float value)
    {
        if (_slider != null)
            _slider.value = value;
    }

    private void SetAlpha(float value)
    {
        if (_alphaPoint != null)
            _alphaPoint.alpha = value;
    }
}
