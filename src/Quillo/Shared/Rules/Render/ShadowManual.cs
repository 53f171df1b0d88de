using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Rules.Render;

/// <summary>Marks its object's mesh as still, to be drawn in one batch with the level's shadows.</summary>
public sealed class ShadowManual : Behaviour
{
    public MeshFilter? _meshFilter;

    protected override void Start() =>
        global::Contexts.sharedInstance.game.CreateEntity().AddShadowObjectManual(_meshFilter ?? GetComponent<MeshFilter>());
}
