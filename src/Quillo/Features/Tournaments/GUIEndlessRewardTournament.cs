using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Tournaments;

/// <summary>The completion chest and its XP on a finished endless tournament's card.</summary>
public sealed class GUIEndlessRewardTournament : Behaviour
{
    private RawImage? _chestIcon;
    private Text? _xpText;

    /// <summary>Hands the panel the chest's picture and its XP.</summary>
    public void Setup(RawImage chestIcon, Text xpText)
    {
        _chestIcon = chestIcon ?? throw new ArgumentNullException(nameof(chestIcon));
        _xpText = xpText ?? throw new ArgumentNullException(nameof(xpText));
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public void Initialization(int idTexture, int countXp)
    {
        Active = true;
        if (_chestIcon != null)
            _chestIcon.texture = TournamentArt.Box(idTexture);
        if (_xpText != null)
            _xpText.text = countXp.ToString(CultureInfo.InvariantCulture);
    }
}
