using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Tournaments;

/// <summary>The completion chest and its XP on a finished endless tournament's card.</summary>
public sealed class GUIEndlessRewardTournament : Behaviour
{
    public RawImage? _chestIcon;
    public Text? _xpText;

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
