namespace Quillo.Shared.Core.Helpers;

/// <summary>A car's health bar over the car: split into segments by total health, with an optional tiled fill.</summary>
public interface IHealthBarWidget : ITargetWidget, IHealthListener, IGameDisabledListener, IGameDisabledRemovedListener
{
    void SetSeparators(float totalHealth);

    /// <summary>The tiled fill image, when the bar has one.</summary>
    IImageSlicedListener? TiledImage { get; }
}
