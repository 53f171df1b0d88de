using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// The slipstream clock "ss:hh", shown while the player rides in another car's wake. It counts the ride: it starts
/// from zero when the ride begins and stops when it ends, however long the race ran before.
/// </summary>
public sealed class HUDSlipStream : Behaviour, IFollowingListener, IFollowingRemovedListener
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? mainGo, Text? text)
    {
        this.mainGo = mainGo;
        this.text = text;
    }

    public SceneObject? mainGo;
    public Text? text;
    public float _time;
    public float _secS;
    public float _mil;

    /// <summary>True from the start of a wake ride to its end.</summary>
    public bool Riding { get; private set; }

    protected override void Update()
    {
        if (!Riding) return;
        _time += Time.deltaTime;
        Show();
    }

    public void OnFollowing(GameEntity entity, Transform? t)
    {
        // Moving straight from one car's wake into the next is the same ride: the clock goes on.
        if (!Riding)
        {
            Riding = true;
            _time = 0f;
            Show();
        }
        mainGo?.SetActive(true);
    }

    public void OnFollowingRemoved(GameEntity entity)
    {
        Riding = false;
        _time = 0f;
        mainGo?.SetActive(false);
    }

    private void Show()
    {
        _secS = (int)_time;
        _mil = (int)((_time - _secS) * 100f);
        if (text == null) return;
        Span<char> shown = stackalloc char[HudText.LongestTime];
        text.SetText(shown[..HudText.WriteSecHundredths(shown, _time)]);
    }
}
