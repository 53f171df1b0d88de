using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Features.Rate;

/// <summary>
/// Five star toggles, a rate button usable once a star is chosen, and a cancel button that becomes usable after a
/// second and a half (so the window is not swept away by a tap meant for the menu).
/// </summary>
public class RateUsWindow : Behaviour
{
    /// <summary>Real seconds before cancel can be used.</summary>
    public const float CancelDelay = 1.5f;

    public Toggle[] _toggles { get; private set; } = Array.Empty<Toggle>();
    public Button? _btnRate { get; private set; }
    public Button? _btnCancel { get; private set; }

    /// <summary>Hands the question its stars, left to right, and its Not now and Rate buttons.</summary>
    public void Setup(Toggle[] toggles, Button btnCancel, Button btnRate)
    {
        _toggles = toggles ?? throw new ArgumentNullException(nameof(toggles));
        _btnCancel = btnCancel ?? throw new ArgumentNullException(nameof(btnCancel));
        _btnRate = btnRate ?? throw new ArgumentNullException(nameof(btnRate));
    }
    public Action<int>? OnRateUs;
    public Action? OnClickCancel;
    public int _indexSelect;
    private bool _wired;

    public bool Active
    {
        get => gameObject.activeSelf;
        set
        {
            gameObject.SetActive(value);
            if (value)
                Opened();
        }
    }

    private void Opened()
    {
        Wire();
        if (_btnRate is not null)
            _btnRate.interactable = false;
        if (_btnCancel is not null)
            _btnCancel.interactable = false;
        _indexSelect = 0;
        SetToggles(-1);
        if (isActiveAndEnabled)
            StartCoroutine(EnableCancel());
        if (_toggles.Length > 0)
            EventSystem.current?.SetSelectedGameObject(_toggles[^1].gameObject);
    }

    private void Wire()
    {
        if (_wired)
            return;
        _wired = true;
        for (var i = 0; i < _toggles.Length; i++)
        {
            var index = i;
            _toggles[i].onValueChanged.AddListener(_ => ToggleChangeValue(index));
        }
        _btnCancel?.onClick.AddListener(CancelRateUs);
        _btnRate?.onClick.AddListener(RateUs);
    }

    private IEnumerator EnableCancel()
    {
        yield return new WaitForSecondsRealtime(CancelDelay);
        if (_btnCancel is not null)
            _btnCancel.interactable = true;
    }

    /// <summary>Stars up to and including <paramref name="index"/> on (set without running their listeners again); that many stars chosen.</summary>
    public void ToggleChangeValue(int index)
    {
        SetToggles(index);
        _indexSelect = index + 1;
        if (_btnRate is not null)
            _btnRate.interactable = true;
    }

    public void SetValueToToggle(int index)
    {
        if (_btnRate is not null)
            _btnRate.interactable = true;
        _indexSelect = index;
        SetToggles(index - 1);
    }

    private void SetToggles(int lastOn)
    {
        for (var i = 0; i < _toggles.Length; i++)
            _toggles[i].SetIsOnWithoutNotify(i <= lastOn);
    }

    public void RateUs() => OnRateUs?.Invoke(_indexSelect);

    public void CancelRateUs() => OnClickCancel?.Invoke();
}
