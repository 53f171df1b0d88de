using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillo.Engine;
using Quillo.Engine.UI;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Bench.UI;

/// <summary>
/// A canvas of 2,000 widgets (a scroll list of 400 rows, each a panel with three texts and a fill bar) drawn on
/// the headless backend. Per frame, 100 of the texts change (to strings made beforehand), which makes the canvas
/// lay itself out again. Reports the cost of the layout, of the layout and draw together, and of a steady draw
/// with nothing changed; none of them may allocate.
/// </summary>
[MemoryDiagnoser]
public class CanvasBenchmark
{
    private const int Rows = 400;
    private const int ChangingTexts = 100;
    private GameEngine _engine = null!;
    private UiModule _ui = null!;
    private readonly List<Text> _scores = new();
    private string[] _values = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { LogToConsole = false });
        _ui = _engine.AddModule(new UiModule(new NullUiBackend(1920, 1080)));
        var canvas = UiFactory.CreateCanvas("Bench");
        var scroll = UiFactory.ScrollList(canvas, "List");
        scroll.GetComponent<RectTransform>()!.Stretch(48f, 48f, 48f, 48f);
        for (var i = 0; i < Rows; i++)
        {
            // Five widgets a row: the row panel, three texts, and the bar's fill (its track is the sixth object, counted with the bar).
            var row = UiFactory.Panel(scroll.content!, "Row" + i, UiFactory.Ink, 8f);
            row.rectTransform.sizeDelta = new Vector2(0f, 72f);
            UiFactory.Label(row, "Place", (i + 1).ToString(), 30f).rectTransform.Stretch(16f);
            UiFactory.Label(row, "Name", "Driver " + i, 30f).rectTransform.Stretch(72f);
            var score = UiFactory.Label(row, "Score", "0", 30f, TextAnchor.MiddleRight);
            score.rectTransform.Stretch(0f, 0f, 16f);
            _scores.Add(score);
            UiFactory.Bar(row, "Bar", UiFactory.Positive, (i % 10) / 10f, 200f, 8f);
        }
        _values = new string[1000];
        for (var i = 0; i < _values.Length; i++) _values[i] = (i * 37).ToString();
        for (var i = 0; i < 10; i++) _engine.Tick(1f / 60f);
    }

    private void ChangeTexts()
    {
        _frame++;
        var start = _frame * ChangingTexts % _scores.Count;
        for (var i = 0; i < ChangingTexts; i++) _scores[(start + i) % _scores.Count].text = _values[(_frame + i) % _values.Length];
    }

    [Benchmark]
    public void Layout()
    {
        ChangeTexts();
        _ui.LayoutNow();
    }

    [Benchmark]
    public void LayoutAndDraw()
    {
        ChangeTexts();
        _ui.Draw();
    }

    [Benchmark]
    public void SteadyDraw() => _ui.Draw();

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();
}
