/*
 * Lets the lifecycle tests compare callbacks by order: Logged writes a line from each callback it
 * overrides into the Journal assigned to it, and a test collects the lines with Take.
 */
namespace Quillo.Engine.Tests.Objects;

/// <summary>Records lifecycle calls as "name.Callback" lines.</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = new();

    public void Write(string line) => Lines.Add(line);

    /// <summary>
    /// Copies the lines before clearing, so the result stays intact and the next call returns just
    /// what was written since.
    /// </summary>
    public string[] Take()
    {
        var lines = Lines.ToArray();
        Lines.Clear();
        return lines;
    }
}

public class Logged : Behaviour
{
    /// <summary>
    /// While this is null nothing is recorded, so an Awake that runs inside AddComponent, before a
    /// test can assign the journal, leaves no line.
    /// </summary>
    public Journal? journal;
    public string label = "";

    private void Write(string what) => journal?.Write($"{label}.{what}");

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");
    protected override void Update() => Write("Update");
    protected override void LateUpdate() => Write("LateUpdate");
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");
}
