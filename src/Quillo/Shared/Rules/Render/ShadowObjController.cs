using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Game;

namespace Quillo.Shared.Rules.Render;

/// <summary>Asks for a shadow of its object's mesh, simplified to <see cref="_quality"/> of its corners.</summary>
public sealed class ShadowObjController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public MeshFilter? _mesh;
    public float _quality = 0.5f;
    public bool _staticObject = true;

    protected override void Start()
    {
        var mesh = _mesh ?? GetComponent<MeshFilter>();
        Game.Contexts.game.CreateEntity().AddShadowObject(mesh, _quality, _staticObject);
    }
}
