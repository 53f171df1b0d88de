using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Game.Scenes;

/// <summary>The plain loading screen's busy ring: a radial fill that runs round in real time, paused game or not.</summary>
public sealed class LoadingIcon : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? Ring)
    {
        this.Ring = Ring;
    }

    /// <summary>Turns a second.</summary>
    public float Speed = 0.8f;

    public Image? Ring;

    protected override void Update()
    {
        if (Ring == null)
            return;
        var turn = Time.unscaledTime * Speed;
        var phase = turn - MathF.Floor(turn);
        // Odd turns fill the ring, even turns empty it from the other side.
        var odd = ((int)MathF.Floor(turn) & 1) == 0;
        Ring.fillClockwise = odd;
        Ring.fillAmount = odd ? phase : 1f - phase;
    }
}
