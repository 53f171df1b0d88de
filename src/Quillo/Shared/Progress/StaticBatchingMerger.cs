using Quillo.Engine;

namespace Quillo.Progress;

/// <summary>Marks a group of static meshes drawn together; it has no behaviour of its own.</summary>
public class StaticBatchingMerger : Behaviour
{
}
