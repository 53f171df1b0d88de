using Quillo.Engine;

namespace Quillo.Shared.Core.Addressables;

/// <summary>A component of the older content system; it has no fields and does nothing.</summary>
public sealed class AssetBundlesTools : Behaviour
{
}
