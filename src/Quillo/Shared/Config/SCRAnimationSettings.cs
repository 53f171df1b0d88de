using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Config;

/// <summary>The garage's highlight flash when a body-kit part is upgraded.</summary>
public class SCRAnimationSettings : ConfigAsset
{
    public const string ResourcePath = "Config/CNFAnimationSettings";

    public AnimationBlick blickUpgrade = new();
    public AnimationBlick blickChange = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRAnimationSettings? Instance => ConfigAssets.Load<SCRAnimationSettings>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRAnimationSettings? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public class AnimationBlick
    {
        /// <summary>Seconds.</summary>
        public float time;

        public Color color;
        public AnimationCurve? ease;
    }
}
