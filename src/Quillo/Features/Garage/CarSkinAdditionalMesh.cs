using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Garage;

/// <summary>The extra renderers of a car piece (a body-kit part) that take the car's skin.</summary>
public sealed class CarSkinAdditionalMesh : Behaviour
{
    public List<MeshRenderer?> AdditionalMeshs = new();
    public List<MeshRenderer?> AdditionalSkinnedMesh = new();

    /// <summary>Hands every piece under <paramref name="root"/> to its car's customisation controller.</summary>
    public static void RegisterAll(SceneObject root, CarCustomizationController controller)
    {
        foreach (var piece in root.GetComponentsInChildren<CarSkinAdditionalMesh>(true))
            controller.AddAdditionalMeshRenderer(piece.AdditionalMeshs, piece.AdditionalSkinnedMesh);
    }
}
