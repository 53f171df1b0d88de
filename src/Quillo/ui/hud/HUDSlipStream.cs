/*
 * Shows the clock when following starts, and sets it to zero and hides it when following ends.
 * Update adds the frame time to _time and rewrites the text from it.
 */
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Hud;

/// <summary>The slipstream clock "ss:hh", shown while the player rides in another car's wake.</summary>
public sealed class HUDSlipStream : Behaviour, IFollowingListener, IFollowingRemovedListener
{
    public SceneObject? mainGo;
    public Text? text;
    public float _time;
    public float _secS;
    public float _mil;

    protected override void Update()
    {
        _time += Time.deltaTime;
        _secS = (int)_time;
        // The part after the whole seconds, in hundredths: 3.5 gives _secS 3 and _mil 50.
        _mil = (int)((_time - _secS) * 100f);
        if (text == null) return;
        Span<char> shown = stackalloc char[HudText.LongestTime];
        text.SetText(shown[..HudText.WriteSecHundredths(shown, _time)]);
    }

    public void OnFollowing(GameEntity entity, Transform? t) => mainGo?.SetActive(true);

    public void OnFollowingRemoved(GameEntity entity)
    {
        _time = 0f;
        mainGo?.SetActive(false);
    }
}
