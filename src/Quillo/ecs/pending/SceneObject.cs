namespace Quillo.Ecs.Pending;

// Stands in until the engine type lands.
public class SceneObject
{
    public bool activeSelf { get; private set; } = true;

    public void SetActive(bool value) => activeSelf = value;
}
