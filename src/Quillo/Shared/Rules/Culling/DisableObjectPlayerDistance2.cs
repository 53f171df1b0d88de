/*
 * Switches a list of scene objects by the player's ground distance from the place this object
 * stood at Start. Start gathers the children of the folders into the list and enters the object in
 * the back-end context, where DisableDistanceObject2System finds it and calls Calculation in turn.
 * The last answer is remembered, so the list is walked only when the player crosses the radius.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Shared.Rules.Culling;

/// <summary>Shows its objects only while the player is within its radius on the ground plane; listed by object.</summary>
public class DisableObjectPlayerDistance2 : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Contexts? contexts;
    public List<SceneObject?> _folders = new();
    public List<SceneObject?>? _objs = new();
    public float _distance;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(List<SceneObject?>? objs, float distance)
    {
        // Keeps the caller's own list, to which CacheFolder later adds. Call this before Start,
        // which squares the distance once; a later change of radius would not reach Calculation.
        _objs = objs;
        _distance = distance;
    }

    private float _sqrDistance;
    private Vector3 _position;
    private bool _isEnable;
    /// <summary>
    /// Null until the first answer, so the first Calculation applies its result whichever way it
    /// falls.
    /// </summary>
    private bool? _activeState;

    public IReadOnlyList<SceneObject?>? Objs => _objs;
    public IReadOnlyList<SceneObject?> Folders => _folders;
    public float Radius => _distance;

    protected override void Start()
    {
        if ((_objs == null || _objs.Count == 0) && _folders.Count == 0)
            return;
        _sqrDistance = _distance * _distance;
        _position = transform.position;
        CacheFolders();
        (contexts ?? Game.Contexts).backEnd.CreateEntity().AddDisableDistanceObject2(this);
    }

    public void CacheFolders()
    {
        foreach (var folder in _folders)
            if (folder != null)
                CacheFolder(folder);
    }

    public void CacheFolder(SceneObject folder)
    {
        _objs ??= new List<SceneObject?>();
        var parent = folder.transform;
        // Takes direct children only; deeper ones follow their parent's switch. A child already
        // listed by hand is not added twice.
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i).gameObject;
            if (!_objs.Contains(child))
                _objs.Add(child);
        }
    }

    public void Calculation(Vector3 playerPos)
    {
        _position.Y = playerPos.Y;
        var dx = playerPos.X - _position.X;
        var dz = playerPos.Z - _position.Z;
        // Compares squares, which spares a root, and the edge counts as inside: with radius 10, dx
        // 6 and dz 8 give 100 against 100, so the objects show.
        _isEnable = _sqrDistance >= dx * dx + dz * dz;
        if (_activeState == _isEnable || _objs == null)
            return;
        _activeState = _isEnable;
        foreach (var obj in _objs)
            obj?.SetActive(_isEnable);
    }
}
