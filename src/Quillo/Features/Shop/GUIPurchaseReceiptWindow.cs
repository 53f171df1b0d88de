using Quillo.Engine.UI;
using Quillo.Features.Menu;

namespace Quillo.Features.Shop;

/// <summary>
/// What a store purchase gave, shown as it is granted: the product's name, and each thing it gives with its picture
/// and in words. OK, Escape or the pad's back close it. A car the purchase opened has its own new-car window instead,
/// and a premium track or pass the screen it opens on.
/// </summary>
public sealed class GUIPurchaseReceiptWindow : ModelWindow
{
    private Quillo.Game.QuilloGame Game => Quillo.Game.QuilloGame.Of(this);

    public Text? _title;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? title)
    {
        _title = title;
    }

    public List<RawImage> _pictures = new();
    public List<Text> _words = new();

    private readonly List<StoreProductWords.Line> _lines = new();

    public override Selectable? DefaultSelection => close;

    /// <summary>The lines the window shows now.</summary>
    public IReadOnlyList<StoreProductWords.Line> Lines => _lines;

    /// <summary>Shows what <paramref name="sku"/> gave, but its car; false (nothing shown) when it gave only a car.</summary>
    public bool Show(string sku)
    {
        _lines.Clear();
        var all = new List<StoreProductWords.Line>();
        StoreProductWords.Lines(Game, sku, all);
        foreach (var line in all)
        {
            if (line.Car is null && !line.OpensItsScreen && _lines.Count < _words.Count)
                _lines.Add(line);
        }
        if (_lines.Count == 0)
            return false;
        if (_title != null)
            _title.text = StoreProductWords.Name(Game, sku);
        for (var i = 0; i < _words.Count; i++)
        {
            var shown = i < _lines.Count;
            _words[i].gameObject.SetActive(shown);
            if (i < _pictures.Count)
                _pictures[i].gameObject.SetActive(shown);
            if (!shown)
                continue;
            _words[i].text = _lines[i].Words;
            if (i < _pictures.Count)
                _pictures[i].texture = _lines[i].Picture;
        }
        ActiveWindow = true;
        return true;
    }
}
