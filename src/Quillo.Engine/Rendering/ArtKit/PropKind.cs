namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>The roadside props the art kit builds.</summary>
public enum PropKind
{
    Barrel,
    Crate,
    Ramp,
    Cone,
    Fence,
    Tree,
    Rock,
}
