using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Features.Driving;

/// <summary>On a level's ground: the colour of the dust a car kicks up from it (sand, snow, dry grass).</summary>
public sealed class GroundDust : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Color colour)
    {
        this.colour = colour;
    }

    public Color colour = Palette.DesertGround;

    /// <summary>The dust colour of a ground collider; sand where the ground names none.</summary>
    public static Color Of(Collider? ground) =>
        ground != null && ground.GetComponent<GroundDust>() is { } dust ? dust.colour : Palette.DesertGround;

    /// <summary>
    /// Gives pooled dust the colour of the ground it comes off, at <paramref name="alpha"/>, fading out as it spreads
    /// (one pooled effect serves every level).
    /// </summary>
    public static void Tint(ParticleSystem particles, Color ground, float alpha)
    {
        particles.startColor = ground.WithAlpha(alpha);
        particles.colorOverLifetimeStart = Color.white;
        particles.colorOverLifetimeEnd = Color.white.WithAlpha(0f);
    }
}
