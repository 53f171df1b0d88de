using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Rules.Render;

/// <summary>Asks for a shadow of its object's mesh, simplified to <see cref="_quality"/> of its corners.</summary>
public sealed class ShadowObjController : Behaviour
{
    public MeshFilter? _mesh;
    public float _quality = 0.5f;
    public bool _staticObject = true;

    protected override void Start()
    {
        var mesh = _mesh ?? GetComponent<MeshFilter>();
        global::Contexts.sharedInstance.game.CreateEntity().AddShadowObject(mesh, _quality, _staticObject);
    }
}
