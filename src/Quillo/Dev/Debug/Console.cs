using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Vantrel.DebugModule;

/// <summary>The on-screen log: the newest messages of the debug panel's log, on a panel under the panel's strip.</summary>
public sealed class Console : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text)
    {
        this.text = text;
    }

    public const string TemplateKey = "ConsolePrefab";

    public Text? text;
    public int _fixedSizeX;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(int fixedSizeX)
    {
        _fixedSizeX = fixedSizeX;
    }

    /// <summary>The text's width: the screen's when none was set.</summary>
    public int fixedSizeX
    {
        get
        {
            if (_fixedSizeX == 0) _fixedSizeX = 1600;
            return _fixedSizeX;
        }
    }

    protected override void Start() => DontDestroyOnLoad(gameObject);

    public void AddText(string addText)
    {
        if (text == null) return;
        text.text = "\n" + text.text + addText;
        UpdateSize();
    }

    public void ClearText()
    {
        if (text == null) return;
        text.text = string.Empty;
        UpdateSize();
    }

    public void UpdateSize()
    {
        if (text == null) return;
        text.rectTransform.sizeDelta = new Vector2(fixedSizeX, (int)text.preferredHeight);
    }

    public void Toggle() => gameObject.SetActive(!gameObject.activeSelf);

    /// <summary>A console on its own canvas, kept under <see cref="TemplateKey"/>.</summary>
    public static void Build(SceneObject root)
    {
        RectTransform.Of(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = ModalWindow.SortingOrder - 1;
        var panel = UiFactory.Panel(canvas, "Log", new Quillo.Engine.Mathematics.Color(0f, 0f, 0f, 0.75f), 0f);
        panel.raycastTarget = false;
        panel.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(1640f, 760f));
        panel.gameObject.AddComponent<RectMask2D>();
        var text = UiFactory.Label(panel, "Text", string.Empty, 20f, TextAnchor.LowerLeft, UiFactory.TextPrimary);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(1600f, 740f));
        var console = root.AddComponent<Console>();
        console.Setup(text);
        console.Setup(1600);
    }
}
