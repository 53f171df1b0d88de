using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Tournaments;

/// <summary>A board of rows made from a template on demand and reused, with the player's place in its header.</summary>
public class GUILeaderboardPanel : Behaviour
{
    private Text? _header;
    private Func<GUILeaderboardRowView>? _rowFactory;
    public readonly List<GUILeaderboardRowView> _items = new();

    /// <summary>Hands the board the header that shows the player's place and the maker of its rows.</summary>
    public void Setup(Text header, Func<GUILeaderboardRowView> rowFactory)
    {
        _header = header ?? throw new ArgumentNullException(nameof(header));
        _rowFactory = rowFactory ?? throw new ArgumentNullException(nameof(rowFactory));
    }

    public IReadOnlyList<GUILeaderboardRowView> Rows => _items;

    /// <summary>Fills the board; rows past the list are hidden.</summary>
    public void Show(List<LeaderboardRow> rows, int races)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var view = RowAt(i);
            view?.Show(rows[i], ((int)rows[i].Total).ToString(CultureInfo.InvariantCulture), races);
        }
        for (var i = rows.Count; i < _items.Count; i++)
            _items[i].ResetItem();
        if (_header != null && DailyTournamentBoard.PlayerRow(rows) is { } player)
            _header.text = Quillo.Shared.Core.Helpers.Convertors.Localize("Place *")
                .Replace("*", player.PlaceText + "/" + rows.Count.ToString(CultureInfo.InvariantCulture));
        gameObject.SetActive(true);
    }

    public void HideAll()
    {
        foreach (var item in _items)
            item.ResetItem();
    }

    private GUILeaderboardRowView? RowAt(int index)
    {
        while (_items.Count <= index)
        {
            var made = _rowFactory?.Invoke();
            if (made == null)
                return null;
            _items.Add(made);
        }
        return _items[index];
    }
}
