using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Rules.Weather;

/// <summary>Registers its renderer as the scene's sky while it is enabled.</summary>
public sealed class SkyboxObject : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Renderer? skybox;
    }

    /// <summary>The sky being shown, or none; only a sky being shown or hidden changes it.</summary>
    public static Renderer? skybox
    {
        get => Held.skybox;
        private set => Held.skybox = value;
    }

    public Renderer? currentRenderer;

    protected override void OnEnable() => skybox = currentRenderer;

    protected override void OnDisable()
    {
        // Only its own registration is taken back: a newer sky may have taken over already.
        if (skybox == currentRenderer)
            skybox = null;
    }
}
