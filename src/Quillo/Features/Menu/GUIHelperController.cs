using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// Shows the locked-item bubble whenever the help system turns a tap on a locked item into its texts. The tap's
/// position is the item's centre in canvas units from the bottom-left corner; zero puts the bubble in the middle.
/// </summary>
public sealed class GUIHelperController : Behaviour, IAnyCrossmenuActivationLockWindowListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>How far from the item the bubble sits, in canvas units.</summary>
    public const float Gap = 32f;

    public GUIHelperWindow? _helperWindow;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIHelperWindow? helperWindow)
    {
        _helperWindow = helperWindow;
    }

    private UiEntity? _listener;

    protected override void Awake()
    {
        _helperWindow?.Init();
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyCrossmenuActivationLockWindowListener(this);
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    public void OnAnyCrossmenuActivationLockWindow(UiEntity entity, string? lockedInfo, string? needInfo, string? unlockInfo,
        Quillo.Shared.Config.SCRRaceHelpConfig.Icon icon, Vector3 positionClick)
    {
        var window = _helperWindow;
        if (window == null)
            return;
        window.Initialization(lockedInfo, needInfo, unlockInfo, entity, icon);
        window.ActiveWindow = true;
        Place(window.Position, new Vector2(positionClick.X, positionClick.Y));
    }

    /// <summary>Puts the bubble beside <paramref name="point"/>, on the side with more room, kept on the screen.</summary>
    public static void Place(RectTransform? bubble, Vector2 point)
    {
        if (bubble == null)
            return;
        var canvas = bubble.gameObject.GetComponentInParent<Canvas>()?.rootCanvas;
        var screen = canvas != null ? canvas.size : new Vector2(1920f, 1080f);
        var size = bubble.sizeDelta;
        bubble.anchorMin = Vector2.Zero;
        bubble.anchorMax = Vector2.Zero;
        bubble.pivot = new Vector2(0.5f, 0.5f);
        if (point == Vector2.Zero)
        {
            bubble.anchoredPosition = screen * 0.5f;
            return;
        }
        var right = point.X <= screen.X * 0.5f;
        var x = right ? point.X + Gap + size.X * 0.5f : point.X - Gap - size.X * 0.5f;
        var margin = 24f;
        x = Math.Clamp(x, size.X * 0.5f + margin, MathF.Max(size.X * 0.5f + margin, screen.X - size.X * 0.5f - margin));
        var y = Math.Clamp(point.Y, size.Y * 0.5f + margin, MathF.Max(size.Y * 0.5f + margin, screen.Y - size.Y * 0.5f - margin));
        bubble.anchoredPosition = new Vector2(x, y);
    }
}
