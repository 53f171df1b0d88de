using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Seasons.Screens;

/// <summary>The reputation earned since the last visit, offered as season XP; claiming pays it once.</summary>
public sealed class GUISeasonXpClaim : Behaviour
{
    public Text? _value;
    public Button? _btnClaim;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? @value, Button? btnClaim)
    {
        _value = @value;
        _btnClaim = btnClaim;
    }

    public Action? OnClaim;

    private Action? _back;

    protected override void Start() => _btnClaim?.onClick.AddListener(Claim);

    public void Show(int xp)
    {
        if (_value != null)
            _value.text = "+" + xp.ToString(CultureInfo.InvariantCulture);
        gameObject.SetActive(true);
        _back ??= Claim;
        InputBackManager.RegisterBackClickAction(_back);
    }

    public void Claim()
    {
        if (_back != null)
            InputBackManager.RemoveBackClickAction(_back);
        gameObject.SetActive(false);
        OnClaim?.Invoke();
    }
}
