using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Game.Scenes;

/// <summary>
/// A folder that exists only to keep a scene tidy while it is put together: when it wakes, its children move up
/// into its parent, right after it and in their order, keeping their place in the world. With
/// <see cref="fullUnpaking"/> every object under it, at any depth, moves up the same way.
/// </summary>
public sealed class FolderUnpacker : Behaviour
{
    public bool fullUnpaking;

    protected override void Awake() => Unpack();

    public void Unpack()
    {
        var parent = transform.parent;
        var own = transform.GetSiblingIndex();
        var moving = new List<Transform>();
        if (fullUnpaking) Collect(transform, moving);
        else
            for (var i = 0; i < transform.childCount; i++) moving.Add(transform.GetChild(i));
        for (var i = 0; i < moving.Count; i++)
        {
            var t = moving[i];
            if (t == transform) continue;
            t.SetParent(parent, worldPositionStays: true);
            t.SetSiblingIndex(fullUnpaking ? own + i : own + 1 + i);
        }
    }

    // Depth first, the folder itself first; inactive objects too.
    private static void Collect(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i), into);
    }
}
