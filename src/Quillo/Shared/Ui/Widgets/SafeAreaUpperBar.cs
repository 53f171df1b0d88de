using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// Widens a bar whose content is wider than its frame: once the first frame is laid out, each listed element's
/// minimum width grows by 1.2 times half the overflow. A bar whose content fits is left as it is.
/// </summary>
public sealed class SafeAreaUpperBar : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? parent, RectTransform? content, LayoutElement[] layoutElement)
    {
        this.parent = parent;
        this.content = content;
        this.layoutElement = layoutElement;
    }

    public LayoutElement[] layoutElement = Array.Empty<LayoutElement>();
    public RectTransform? content;
    public RectTransform? parent;

    protected override void Start() => StartCoroutine(AfterFirstFrame());

    private IEnumerator AfterFirstFrame()
    {
        yield return new WaitForEndOfFrame();
        Upd();
    }

    public void Upd()
    {
        if (content == null || parent == null)
            return;
        var safe = ScreenSafeArea.Current();
        var w = safe.width > 0f ? safe.width / safe.width : 1f;
        var o = (w * parent.rect.width - content.rect.width) * 0.5f;
        if (o >= 0f)
            return;
        foreach (var element in layoutElement)
            if (element != null)
                element.minWidth -= o * 1.2f;
    }
}
