using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Core.Rendering;

/// <summary>
/// The colour filter the scene's looks ask for this frame: its colour and its opacity. The looks (the post-effect
/// volumes, the ultimates' tints) set it on the render module; it is active while the opacity is above 0.
/// </summary>
public readonly record struct FilterProcessSettings(Color color, float opacity)
{
    public bool IsActive => opacity > 0f;

    /// <summary>The settings in the render module's filter colour: its alpha is the opacity.</summary>
    public static FilterProcessSettings From(Color filter) => new(filter.WithAlpha(1f), filter.a);
}
