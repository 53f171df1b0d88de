using System.Numerics;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Shared.Rules.Culling;

/// <summary>
/// Keeps its objects (and the children of its folders) shown only while the player is within its radius, measured
/// on the ground plane. The objects are touched only when the answer changes.
/// </summary>
public class DisableObjectPlayerDistance : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Contexts? contexts;
    public List<SceneObject?> _folders = new();
    public List<Transform?> _objs = new();
    public float _distance;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float distance)
    {
        _distance = distance;
    }

    private float _sqrDistance;
    private Vector3 _position;
    private bool _isEnable;
    private bool? _activeState;

    public IReadOnlyList<Transform?> Objs => _objs;
    public IReadOnlyList<SceneObject?> Folders => _folders;
    public float Radius => _distance;

    protected override void Start()
    {
        if (_objs.Count == 0 && _folders.Count == 0)
            return;
        _sqrDistance = _distance * _distance;
        _position = transform.position;
        CacheFolders();
        (contexts ?? Game.Contexts).backEnd.CreateEntity().AddDisableDistanceObject(this);
    }

    public void CacheFolders()
    {
        foreach (var folder in _folders)
            if (folder != null)
                CacheFolder(folder);
    }

    public void CacheFolder(SceneObject folder)
    {
        var parent = folder.transform;
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (!_objs.Contains(child))
                _objs.Add(child);
        }
    }

    public void Calculation(Vector3 playerPos)
    {
        _position.Y = playerPos.Y;
        var dx = playerPos.X - _position.X;
        var dz = playerPos.Z - _position.Z;
        _isEnable = _sqrDistance >= dx * dx + dz * dz;
        if (_activeState == _isEnable)
            return;
        _activeState = _isEnable;
        foreach (var obj in _objs)
            obj?.gameObject.SetActive(_isEnable);
    }
}
