namespace Quillo.Engine.UI;

/// <summary>One graphic under a screen point, top-most first in a list of results.</summary>
public readonly record struct RaycastResult(Graphic graphic, SceneObject gameObject, int depth);
