using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Knows which of a car model's materials are body paint and which wheel paint, and recolours them by colour id:
/// every material whose name contains a template material's name takes that family's colour. Each car gets its own
/// copies, so painting one car leaves the others of its model alone: the body's renderers one set each, the four
/// wheels one set between them, so that they are drawn together.
/// </summary>
public sealed class PaintCarMesh : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>A list of template materials and the colour they stand for.</summary>
    public sealed class ChangeColorMaterials
    {
        public List<Material> materials;
        public Color color;

        public ChangeColorMaterials(List<Material> materials, Color color)
        {
            this.materials = materials;
            this.color = color;
        }
    }

    public List<MeshRenderer?> carChangeMesh = new();
    public List<MeshRenderer?> wheelsMaterials = new();

    private readonly Dictionary<Material, List<Material>> _materials = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material, List<Material>> _materialsWheel = new(ReferenceEqualityComparer.Instance);
    private readonly List<Material> _loaded = new();
    // The wheels' copies, one per shared material, and the copies themselves (a renderer wearing one is done).
    private readonly Dictionary<Material, Material> _wheelCopies = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Material> _wheelCopySet = new(ReferenceEqualityComparer.Instance);

    /// <summary>Builds the maps from shared materials to this model's own copies; runs again when renderers are added.</summary>
    public void Initialization()
    {
        Collect(carChangeMesh, _materials);
        CollectShared(wheelsMaterials, _materialsWheel);
    }

    // One copy of each shared material for all the renderers given, so they still draw as one batch.
    private void CollectShared(List<MeshRenderer?> renderers, Dictionary<Material, List<Material>> map)
    {
        foreach (var renderer in renderers)
        {
            if (renderer == null || !IsAlive(renderer))
                continue;
            var shared = renderer.sharedMaterials;
            var own = new Material[shared.Length];
            for (var k = 0; k < shared.Length; k++)
            {
                var key = shared[k];
                if (_wheelCopySet.Contains(key))
                {
                    own[k] = key;
                    continue;
                }
                if (!_wheelCopies.TryGetValue(key, out var copy))
                {
                    copy = new Material(key) { name = key.name + " (Instance)" };
                    _wheelCopies[key] = copy;
                    _wheelCopySet.Add(copy);
                    if (!map.TryGetValue(key, out var list))
                        map[key] = list = new List<Material>();
                    list.Add(copy);
                }
                own[k] = copy;
            }
            renderer.materials = own;
        }
    }

    private static void Collect(List<MeshRenderer?> renderers, Dictionary<Material, List<Material>> map)
    {
        foreach (var renderer in renderers)
        {
            if (renderer == null || !IsAlive(renderer))
                continue;
            var shared = renderer.sharedMaterials;
            var keys = new Material[shared.Length];
            Array.Copy(shared, keys, shared.Length);
            var own = renderer.materials;
            for (var k = 0; k < keys.Length && k < own.Length; k++)
            {
                if (!map.TryGetValue(keys[k], out var list))
                    map[keys[k]] = list = new List<Material>();
                list.Add(own[k]);
            }
        }
    }

    public void ChangeColor(List<ChangeColorMaterials> changes)
    {
        foreach (var change in changes)
            ChangeMeshColor(change);
    }

    public void ChangeMeshColor(ChangeColorMaterials change) => Recolour(_materials, change);

    public void ChangeColorWheel(ChangeColorMaterials change) => Recolour(_materialsWheel, change);

    private static void Recolour(Dictionary<Material, List<Material>> map, ChangeColorMaterials change)
    {
        foreach (var template in change.materials)
            foreach (var (key, copies) in map)
                if (key.name.Contains(template.name, StringComparison.Ordinal))
                    foreach (var copy in copies)
                        copy.color = change.color;
    }

    /// <summary>Stores a car's colours and paints every model of that car with them at once.</summary>
    public void ChangeColorImmediately(int car, int colorBody, int colorWheel)
    {
        var paint = Game.Contexts.game.GetEntitiesWithCarMeshPaintColor(car);
        if (paint.Count == 0)
            return;
        var colors = SCRCars.Of(Game)?.GetCar(car).Config?.CarColors;
        if (colors == null)
            return;
        if (Game.Progress.IsOpen)
        {
            var stored = Game.Progress.CarsData.GetCar(car);
            stored.colorBody = colorBody;
            stored.colorWheels = colorWheel;
        }
        var (body, wheels) = Changes(colors, colorBody, colorWheel, _loaded);
        foreach (var entity in paint)
            foreach (var mesh in entity.carMeshPaintColor.carMeshs ?? Array.Empty<PaintCarMesh>())
                if (mesh != null && IsAlive(mesh))
                {
                    mesh.ChangeColor(body);
                    mesh.ChangeColorWheel(wheels);
                }
    }

    /// <summary>Paints this model alone in a car's body and wheel colours; the materials it loads go back with it.</summary>
    public void Paint(SCRColorCarConfig colors, int colorBody, int colorWheel)
    {
        var (body, wheels) = Changes(colors, colorBody, colorWheel, _loaded);
        ChangeColor(body);
        ChangeColorWheel(wheels);
    }

    /// <summary>The body changes, family by family, and the wheel change of a colour configuration for two colour ids.</summary>
    public static (List<ChangeColorMaterials> Body, ChangeColorMaterials Wheels) Changes(SCRColorCarConfig colors, int colorBody,
        int colorWheel, List<Material>? loaded)
    {
        var wheels = new ChangeColorMaterials(Load(colors.wheelsColors.materialsString, loaded), Pick(colors.wheelsColors.colorItems, colorWheel));
        var body = new List<ChangeColorMaterials>();
        foreach (var family in colors.materialsType)
            body.Add(new ChangeColorMaterials(Load(family.materialsString, loaded), Pick(family.colorItems, colorBody)));
        return (body, wheels);
    }

    // A colour id past the list is bad data: the family keeps its first colour.
    private static Color Pick(List<Color> colors, int id) =>
        id >= 0 && id < colors.Count ? colors[id] : colors.Count > 0 ? colors[0] : Color.white;

    private static List<Material> Load(List<string> keys, List<Material>? loaded)
    {
        var list = AddressableController.Instance.LoadAssets<Material>(keys);
        loaded?.AddRange(list);
        return list;
    }

    protected override void OnDestroy()
    {
        foreach (var material in _loaded)
            AddressableController.Instance.Release(material);
        _loaded.Clear();
    }
}
