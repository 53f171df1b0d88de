namespace Quillo.Ecs;

/// <summary>A named system list: one feature of the game, run as a unit.</summary>
public class Feature : Systems
{
    public Feature()
    {
        name = GetType().Name;
    }

    public Feature(string name)
    {
        this.name = name;
    }

    public string name { get; }

    public override string ToString() => name;
}
