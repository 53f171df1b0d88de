using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Game;

namespace Quillo.Features.Effects;

/// <summary>
/// Decorative meshes drawn only while the player's car is within <see cref="_distance"/> of where the object stood at
/// start (it is not expected to move); the renderers are touched only when the answer changes.
/// </summary>
public sealed class DisableMeshRendererPlayerDistance : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<MeshRenderer> _meshs = new();
    public float _distance;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float distance)
    {
        _distance = distance;
    }

    public float _sqrDistance;
    public Vector3 _position;
    public bool _isEnable;
    public bool? _activeState;

    /// <summary>Where the registration goes; the shared contexts when not set.</summary>
    public Contexts? contexts;

    public List<MeshRenderer> MeshRenderers => _meshs;

    protected override void Start()
    {
        if (_meshs.Count == 0)
            return;
        _position = transform.position;
        _sqrDistance = _distance * _distance;
        (contexts ?? Game.Contexts).backEnd.CreateEntity().AddDisableDistanceMeshRenderer(this);
    }

    public void Calculation(Vector3 playerPos)
    {
        _isEnable = _sqrDistance >= Vector3.DistanceSquared(playerPos, _position);
        if (_activeState == _isEnable)
            return;
        _activeState = _isEnable;
        foreach (var mesh in _meshs)
        {
            if (mesh != null)
                mesh.enabled = _isEnable;
        }
    }
}
