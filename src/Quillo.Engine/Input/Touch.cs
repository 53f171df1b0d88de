using System.Numerics;

namespace Quillo.Engine.Input;

/// <summary>One finger on the screen in this frame; positions in screen pixels, origin bottom left, +Y up.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
