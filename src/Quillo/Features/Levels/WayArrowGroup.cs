using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Markers;
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Levels;

/// <summary>A numbered group of direction arrows along the track.</summary>
public sealed class WayArrowGroup : Behaviour
{
    public sealed class WayArrow
    {
        public SceneObject? gameObject;
        public MeshRenderer? meshRenderer;
    }

    public int _groupID;

    /// <summary>Takes the number of the group of arrows the level file gives it.</summary>
    public void Setup(int groupID) => _groupID = groupID;
    public List<WayArrow> _wayArrows = new();

    public int ID => _groupID;

    public void ChangeActiveState(bool state)
    {
        foreach (var arrow in _wayArrows)
            arrow.gameObject?.SetActive(state);
    }

    public void ChangeMaterial(Material? material)
    {
        foreach (var arrow in _wayArrows)
            if (arrow.meshRenderer != null)
                arrow.meshRenderer.sharedMaterial = material;
    }
}
