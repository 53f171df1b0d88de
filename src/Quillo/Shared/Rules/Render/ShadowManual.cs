using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Game;

namespace Quillo.Shared.Rules.Render;

/// <summary>Marks its object's mesh as still, to be drawn in one batch with the level's shadows.</summary>
public sealed class ShadowManual : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public MeshFilter? _meshFilter;

    protected override void Start() =>
        Game.Contexts.game.CreateEntity().AddShadowObjectManual(_meshFilter ?? GetComponent<MeshFilter>());
}
