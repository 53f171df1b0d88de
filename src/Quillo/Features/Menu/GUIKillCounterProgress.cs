using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>A bar of segments that fill one after another as the kill counter's progress (0 to 1) grows.</summary>
public sealed class GUIKillCounterProgress : Behaviour, IAnyKillCounterProgressListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Image[] progressImages = Array.Empty<Image>();

    private GlobalEntity? _listenerEntity;

    protected override void Awake()
    {
        _listenerEntity = Game.Contexts.global.CreateEntity();
        _listenerEntity.AddAnyKillCounterProgressListener(this);
    }

    protected override void OnDestroy()
    {
        if (_listenerEntity is { isEnabled: true })
            _listenerEntity.Destroy();
        _listenerEntity = null;
    }

    public void OnAnyKillCounterProgress(GlobalEntity entity, float progress, DateTime currentTime)
    {
        var n = progressImages.Length;
        for (var i = 0; i < n; i++)
            progressImages[i].fillAmount = Fill(progress, i, n);
    }

    /// <summary>Segment <paramref name="index"/> of <paramref name="count"/>: full once the progress passes it, empty before it.</summary>
    public static float Fill(float progress, int index, int count) => Math.Clamp(progress * count - index, 0f, 1f);
}
