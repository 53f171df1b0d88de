/*
 * Switches a list of scene objects by whether the player stands in any of several areas. Start
 * gathers the children of the folders into the list and enters the object in the back-end context.
 * From there DisableObjectsInMultipleAreasSystem calls Calculate in turn, which asks the areas and
 * passes the one answer to the whole list.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Features.Hazards;
using Quillo.Game;

namespace Quillo.Shared.Rules.Culling;

/// <summary>Shows its objects only while the player is inside at least one of its circular areas.</summary>
public class DisableObjectsInMultipleAreas : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Contexts? contexts;
    public Color _color = new(1f, 0.92156863f, 0.015686275f, 1f);
    public bool _isSolid;
    public List<SceneObject?> _objects = new();
    public List<SceneObject?> _folders = new();
    public List<BermudaSphere?> _triggers = new();

    public IReadOnlyList<SceneObject?> Objects => _objects;
    public IReadOnlyList<SceneObject?> Folders => _folders;
    public IReadOnlyList<BermudaSphere?> Triggers => _triggers;

    protected override void Start()
    {
        // Without areas the object is never entered for testing, so its objects keep the state
        // they were placed in instead of being hidden for good.
        if ((_objects.Count == 0 && _folders.Count == 0) || _triggers.Count == 0)
            return;
        CacheFolders();
        (contexts ?? Game.Contexts).backEnd.CreateEntity().AddDisableObjectsInMultipleAreas(this);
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
            var child = parent.GetChild(i).gameObject;
            // The check keeps an object that is both listed and in a folder, or a second
            // CacheFolders call, from making duplicates.
            if (!_objects.Contains(child))
                _objects.Add(child);
        }
    }

    /// <summary>
    /// The areas work as a union: one that holds the player is enough, and overlaps make no
    /// difference. Null areas are passed over, so a list of nothing but nulls answers false.
    /// </summary>
    public bool IsPlayerInTriggers(Vector3 playerPosition)
    {
        var inside = false;
        foreach (var area in _triggers)
            if (area != null && area.IsPlayerInArea(playerPosition))
                inside = true;
        return inside;
    }

    public void Calculate(Vector3 playerPosition)
    {
        var inside = IsPlayerInTriggers(playerPosition);
        // No earlier answer is kept, so the state is set again at each call, and a change made
        // elsewhere to an object's active state lasts only until this group's next turn.
        foreach (var obj in _objects)
            obj?.SetActive(inside);
    }

    /// <summary>Nothing to draw outside an editor.</summary>
    public void VisualizeAll() { }
}
