namespace Quillo.Engine.Input.Actions;

/// <summary>A named set of devices whose bindings carry its binding group ("Keyboard", "Gamepad").</summary>
public sealed record InputControlScheme(string name, string bindingGroup, IReadOnlyList<string> devices);
