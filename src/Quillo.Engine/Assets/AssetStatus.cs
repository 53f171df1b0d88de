/*
 * Tells how an asset handle ended; work returning null counts as Failed.
 */
namespace Quillo.Engine.Assets;

public enum AssetStatus
{
    /// <summary>Still running.</summary>
    None,
    Succeeded,
    Failed,
}
