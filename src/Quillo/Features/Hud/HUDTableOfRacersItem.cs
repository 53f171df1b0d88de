/*
 * Shows one racer's place and nickname and follows changes of place and elimination. Initialize
 * sets the starting place, name and colours and makes the row visible; afterwards OnTableMember
 * moves it, and OnEliminated strikes the name through and repaints both texts. The place doubles
 * as the row's sibling index, so the number shown and the order under the parent come from one
 * value.
 */
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>One row of the season racer table: place and nickname, struck through once the racer is out.</summary>
public sealed class HUDTableOfRacersItem : Behaviour, ITableMemberListener, IEliminatedListener
{
    public Text? _positionText;
    public Text? _nicknameText;
    public Image? _background;
    public Color _backgroundColorDefault = new(0f, 0f, 0f, 0.6f);
    public Color _backgroundColorPlayer = new(1f, 0.92156863f, 0.015686275f, 0.6f);
    public Color _liveRacerNicknameColor = Color.white;
    public Color _eliminatedRacerNicknameColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? positionText, Text? nicknameText, Image? background, Color backgroundColorDefault,
        Color backgroundColorPlayer, Color liveRacerNicknameColor, Color eliminatedRacerNicknameColor)
    {
        _positionText = positionText;
        _nicknameText = nicknameText;
        _background = background;
        _backgroundColorDefault = backgroundColorDefault;
        _backgroundColorPlayer = backgroundColorPlayer;
        _liveRacerNicknameColor = liveRacerNicknameColor;
        _eliminatedRacerNicknameColor = eliminatedRacerNicknameColor;
    }

    /// <summary>
    /// HUDTableOfRacersController.RefreshTable reads this to set the sibling index of its rows
    /// again, since moving one row shifts others.
    /// </summary>
    public int Position { get; set; }
    /// <summary>
    /// Holds the plain name without markup, so a repeated OnEliminated wraps it afresh and does not
    /// nest the strike-through tags.
    /// </summary>
    public string Nickname { get; set; } = string.Empty;
    public bool IsEliminated { get; set; }

    public void Initialize(int position, string? nickname, bool isPlayer)
    {
        SetPosition(position);
        SetNickname(nickname);
        gameObject.SetActive(true);
        // Both texts start in the live colour whoever the racer is; only the background sets the
        // player's row apart.
        Paint(_liveRacerNicknameColor);
        if (_background != null) _background.color = isPlayer ? _backgroundColorPlayer : _backgroundColorDefault;
    }

    public void SetPosition(int position)
    {
        Position = position;
        if (_positionText != null) _positionText.text = string.Concat(HudText.Number(position), ".");
        // The place is used without an offset: place 3 shows "3." and asks for sibling index 3.
        transform.SetSiblingIndex(position);
    }

    public void SetNickname(string? nickname)
    {
        Nickname = nickname ?? string.Empty;
        if (_nicknameText != null) _nicknameText.text = Nickname;
    }

    public void OnTableMember(GameEntity entity, int position) => SetPosition(position);

    public void OnEliminated(GameEntity entity)
    {
        IsEliminated = true;
        if (_nicknameText != null) _nicknameText.text = string.Concat("<s>", Nickname, "</s>");
        Paint(_eliminatedRacerNicknameColor);
    }

    private void Paint(Color color)
    {
        if (_positionText != null) _positionText.color = color;
        if (_nicknameText != null) _nicknameText.color = color;
    }
}
