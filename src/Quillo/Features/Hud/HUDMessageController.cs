/*
 * Plays one HUD message at a time as a small state machine driven by Update. An event or a direct
 * call to ShowMessageAnim stores the text and hold time and resets the clock; Begin then shows the
 * object, at once or after a hidden frame if a message was visible. Update scales the object,
 * waits out the hold and hides it again.
 */
using Quillo.Game;
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// The HUD message line: a text that pops in (grows and settles over a quarter second), holds for its time and
/// hides. A new message replaces the one showing, which is hidden for a frame first.
/// </summary>
public sealed class HUDMessageController : Behaviour, IAnyHUDMessageListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float PopTime = 0.125f;
    public const float PopScale = 1.15f;

    public SceneObject? _messageObj;
    public Text? _text;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? messageObj, Text? text)
    {
        _messageObj = messageObj;
        _text = text;
    }

    /// <summary>
    /// Kept so that OnDestroy can remove the registration made in Start.
    /// </summary>
    private UiEntity? _listener;
    private bool _running;
    private bool _waitFrame;
    private int _hiddenFrame;
    private string _message = string.Empty;
    private float _hold;
    private float _elapsed;

    public bool IsShowing => _running;

    protected override void Start()
    {
        _messageObj?.SetActive(false);
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyHUDMessageListener(this);
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true }) _listener.Destroy();
    }

    /// <summary>
    /// A negative time counts as its size: -2 holds for 2 seconds.
    /// </summary>
    public void OnAnyHUDMessage(UiEntity entity, string? message, float time) => ShowMessageAnim(message, MathF.Abs(time));

    public void ShowMessageAnim(string? message, float time)
    {
        _message = message ?? string.Empty;
        _hold = time;
        _elapsed = 0f;
        _running = true;
        // Only a visible object needs the hidden frame; otherwise the message begins straight
        // away.
        _waitFrame = _messageObj is { activeSelf: true };
        if (_waitFrame)
        {
            _messageObj!.SetActive(false);
            // Remembered because Update may still run later in this same frame and must not show
            // the new text yet.
            _hiddenFrame = Time.frameCount;
        }
        else Begin();
    }

    private void Begin()
    {
        if (_text != null) _text.text = _message;
        if (_messageObj == null) return;
        _messageObj.transform.localScale = Vector3.One;
        _messageObj.SetActive(true);
    }

    protected override void Update()
    {
        if (!_running) return;
        if (_waitFrame)
        {
            // The old message stays hidden for one whole frame.
            if (Time.frameCount == _hiddenFrame) return;
            _waitFrame = false;
            Begin();
            // The clock starts on the next Update, so the first frame is drawn at the scale of 1
            // that Begin set.
            return;
        }
        _elapsed += Time.deltaTime;
        float scale;
        // Rises in a straight line from 1 to PopScale, then falls back over an equal time: 0.0625
        // s gives 1.075, 0.125 s gives 1.15 and 0.1875 s gives 1.075 again.
        if (_elapsed < PopTime) scale = 1f + (PopScale - 1f) * (_elapsed / PopTime);
        else if (_elapsed < 2f * PopTime) scale = PopScale - (PopScale - 1f) * ((_elapsed - PopTime) / PopTime);
        else scale = 1f;
        if (_messageObj != null) _messageObj.transform.localScale = new Vector3(scale, scale, 1f);
        // The hold is added to the pop, so a time of 2 hides the message after 2.25 seconds.
        if (_elapsed < 2f * PopTime + _hold) return;
        _messageObj?.SetActive(false);
        _running = false;
    }
}
