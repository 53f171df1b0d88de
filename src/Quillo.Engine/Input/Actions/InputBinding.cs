namespace Quillo.Engine.Input.Actions;

/// <summary>
/// One binding of an action. A composite is a head binding (<see cref="composite"/> set, no path) followed in the
/// action's list by its parts (<see cref="isPartOfComposite"/>, <see cref="name"/> = "up", "down", "left",
/// "right" for a 2D vector, "negative" and "positive" for a 1D axis).
/// </summary>
public sealed class InputBinding
{
    /// <summary>The authored control path, e.g. "&lt;Keyboard&gt;/w".</summary>
    public string path { get; internal set; } = "";

    /// <summary>A path set at run time (rebinding) that replaces <see cref="path"/>; null when none.</summary>
    public string? overridePath { get; internal set; }

    public string effectivePath => overridePath ?? path;

    /// <summary>Binding groups (control schemes) separated by ';', e.g. "Keyboard" or "Gamepad".</summary>
    public string groups { get; internal set; } = "";

    /// <summary>The part name of a composite's part.</summary>
    public string name { get; internal set; } = "";

    /// <summary>"2DVector" or "1DAxis" on a composite's head binding, else empty.</summary>
    public string composite { get; internal set; } = "";

    public CompositeMode compositeMode { get; internal set; }

    public bool isComposite => composite.Length > 0;

    internal bool IsAxisComposite => composite.Equals("1DAxis", StringComparison.OrdinalIgnoreCase);

    public bool isPartOfComposite { get; internal set; }

    internal InputControl? Control;

    internal CompositePart Part => name.ToLowerInvariant() switch
    {
        "up" => CompositePart.Up,
        "down" => CompositePart.Down,
        "left" => CompositePart.Left,
        "right" => CompositePart.Right,
        "negative" => CompositePart.Negative,
        "positive" => CompositePart.Positive,
        _ => CompositePart.None,
    };

    /// <summary><see cref="Part"/> kept when the binding is added, so that frames do not read the name.</summary>
    internal CompositePart ResolvedPart;

    public InputBinding() { }

    internal InputBinding Clone() => new()
    {
        path = path, overridePath = overridePath, groups = groups, name = name, composite = composite,
        compositeMode = compositeMode, isPartOfComposite = isPartOfComposite,
    };

    /// <summary>
    /// True when the binding belongs to <paramref name="group"/> (or to one of several, separated by ";"), or to every
    /// scheme when it names none.
    /// </summary>
    public bool InGroup(string? group)
    {
        if (string.IsNullOrEmpty(group) || groups.Length == 0) return true;
        // Read in place: actions ask this of every binding every frame.
        var wanted = group.AsSpan();
        while (true)
        {
            var cut = wanted.IndexOf(';');
            var one = cut < 0 ? wanted : wanted[..cut];
            if (!one.IsEmpty && HasGroup(one)) return true;
            if (cut < 0) return false;
            wanted = wanted[(cut + 1)..];
        }
    }

    private bool HasGroup(ReadOnlySpan<char> one)
    {
        var mine = groups.AsSpan();
        while (true)
        {
            var cut = mine.IndexOf(';');
            var name = cut < 0 ? mine : mine[..cut];
            if (name.Equals(one, StringComparison.OrdinalIgnoreCase)) return true;
            if (cut < 0) return false;
            mine = mine[(cut + 1)..];
        }
    }

    public override string ToString() => isComposite ? composite : isPartOfComposite ? name + ":" + effectivePath : effectivePath;
}
