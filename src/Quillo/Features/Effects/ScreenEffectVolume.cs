using Quillo.Engine;
using Quillo.Engine.Rendering;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Effects;

/// <summary>
/// A look of the whole 3D picture (glow, colour, blur, lens) that holds while its object is active. Every active
/// look, and the lens setting the player chose, add up into what the renderer does to the picture.
/// </summary>
public sealed class ScreenEffectVolume : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public bool Aberration;

        // The looks holding in this game's scenes.
        public readonly List<ScreenEffectVolume> Active = new();
    }

    /// <summary>The gentle colour split at the edges the player can switch off in the graphics settings.</summary>
    public const float SettingAberration = 0.35f;

    public ScreenEffects effects = ScreenEffects.None;

    /// <summary>The chromatic aberration setting: a colour split at the picture's edges while on.</summary>
    public static bool AberrationOn
    {
        get => Held.Aberration;
        set
        {
            if (Held.Aberration == value) return;
            Held.Aberration = value;
            Recompute();
        }
    }

    protected override void OnEnable()
    {
        var active = Held.Active;
        if (!active.Contains(this)) active.Add(this);
        Recompute();
    }

    protected override void OnDisable()
    {
        Held.Active.Remove(this);
        Recompute();
    }

    /// <summary>Changes this look while it holds.</summary>
    public void Set(in ScreenEffects value)
    {
        effects = value;
        if (isActiveAndEnabled) Recompute();
    }

    /// <summary>Hands the sum of the holding looks to the current engine's renderer.</summary>
    public static void Recompute()
    {
        var render = GameEngine.CurrentOrNull?.GetModule<RenderModule>();
        if (render == null) return;
        var sum = ScreenEffects.None;
        var held = Held;
        if (held.Aberration) sum.aberration = SettingAberration;
        var active = held.Active;
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var volume = active[i];
            if (!IsAlive(volume))
            {
                active.RemoveAt(i);
                continue;
            }
            sum = sum.Plus(volume.effects);
        }
        render.screenEffects = sum;
    }
}
