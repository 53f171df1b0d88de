using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Vantrel.DebugModule;

/// <summary>
/// The frame-rate window of the debug panel: the rate of the last half second and the average since it opened,
/// tinted green, yellow or red, on a small window that can be dragged. The rate is measured in game time, so a
/// paused game reads 0.
/// </summary>
public sealed class HUDFPS : Behaviour
{
    public Rect startRect = new(10f, 40f, 75f, 50f);
    public bool updateColor = true;
    public bool allowDrag = true;
    public float frequency = 0.5f;
    public int nbDecimal = 1;

    private float _accum;
    private int _frames;
    private float _totalFPS;
    private int _periods;
    private Color _color = Color.white;
    private string _sFPS = string.Empty;
    private string _sAverageFPS = string.Empty;
    private Canvas? _overlay;
    private Image? _window;
    private Text? _label;

    public string Shown => _sFPS + " FPS\n" + _sAverageFPS + " AVR";

    public Color ShownColor => _color;

    protected override void Start()
    {
        Build();
        StartCoroutine(CalculateFPS());
    }

    protected override void OnDestroy()
    {
        if (_overlay != null) Destroy(_overlay.gameObject);
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (dt > 0f) _accum += Time.timeScale / dt;
        _frames++;
    }

    public IEnumerator CalculateFPS()
    {
        while (true)
        {
            yield return Yields.Seconds(frequency);
            Sample();
        }
    }

    /// <summary>Closes the current period: its rate, the running average and the tint.</summary>
    public void Sample()
    {
        var fps = _frames == 0 ? 0f : _accum / _frames;
        _totalFPS += fps;
        _periods++;
        var format = "F" + Math.Clamp(nbDecimal, 0, 10).ToString(CultureInfo.InvariantCulture);
        _sFPS = fps.ToString(format, CultureInfo.InvariantCulture);
        _sAverageFPS = (_totalFPS / _periods).ToString(format, CultureInfo.InvariantCulture);
        _color = fps >= 50f ? new Color(0f, 1f, 0f) : fps > 30f ? new Color(1f, 235f / 255f, 4f / 255f) : new Color(1f, 0f, 0f);
        _accum = 0f;
        _frames = 0;
        DoMyWindow(0);
    }

    /// <summary>Shows the current texts and tint in the window.</summary>
    public void DoMyWindow(int windowID)
    {
        if (_label == null) return;
        _label.text = Shown;
        _label.color = updateColor ? _color : Color.white;
    }

    private void Build()
    {
        _overlay = UiFactory.CreateCanvas("FPS window", ModalWindow.SortingOrder + 2);
        DontDestroyOnLoad(_overlay.gameObject);
        // A fifth of the screen's height wide, a tenth high, in the reference's units.
        _window = UiFactory.Panel(_overlay, "Window", new Color(0f, 0f, 0f, 0.6f), 6f);
        _window.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(startRect.x, -startRect.y), new Vector2(216f, 108f));
        _label = UiFactory.Label(_window, "Rate", Shown, 30f, TextAnchor.MiddleCenter);
        _label.rectTransform.Stretch();
        if (allowDrag) _window.gameObject.AddComponent<Dragger>().Setup(this);
    }

    private sealed class Dragger : Behaviour, IDragHandler
    {
        /// <summary>Takes the parts its builder made.</summary>
        public void Setup(HUDFPS? owner)
        {
            this.owner = owner;
        }

        public HUDFPS? owner;

        public void OnDrag(PointerEventData eventData)
        {
            var rect = RectTransform.Of(gameObject);
            var scale = rect.rootCanvas?.scaleFactor ?? 1f;
            rect.anchoredPosition += eventData.delta / (scale > 0f ? scale : 1f);
            if (owner != null) owner.startRect = new Rect(rect.anchoredPosition.X, -rect.anchoredPosition.Y, owner.startRect.width, owner.startRect.height);
        }
    }
}
