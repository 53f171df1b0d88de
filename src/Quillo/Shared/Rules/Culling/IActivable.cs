namespace Quillo.Shared.Rules.Culling;

/// <summary>A scene object switched on and off by its distance to the cars.</summary>
public interface IActivable
{
    bool Active { get; set; }
}
