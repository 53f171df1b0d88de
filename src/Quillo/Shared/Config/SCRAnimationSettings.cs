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

    public class AnimationBlick
    {
        /// <summary>Seconds.</summary>
        public float time;

        public Color color;
        public AnimationCurve? ease;
    }
}
