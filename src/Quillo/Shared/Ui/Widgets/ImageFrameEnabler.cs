using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// Lights a row of pictures one a frame, in order, a frame after it is shown; a picture whose object is hidden is
/// passed over without a frame's wait. Hidden, it puts every picture out at once.
/// </summary>
public sealed class ImageFrameEnabler : Behaviour
{
    public List<Image> _imagesEnable = new();
    private Routine? _running;

    protected override void OnEnable() => _running = StartCoroutine(EnableImages());

    public IEnumerator EnableImages()
    {
        yield return null;
        foreach (var image in _imagesEnable)
        {
            if (image == null || !image.gameObject.activeSelf)
                continue;
            image.enabled = true;
            yield return null;
        }
        _running = null;
    }

    protected override void OnDisable()
    {
        if (_running is not null)
            StopCoroutine(_running);
        _running = null;
        foreach (var image in _imagesEnable)
        {
            if (image != null)
                image.enabled = false;
        }
    }
}
