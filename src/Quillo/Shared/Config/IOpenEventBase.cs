namespace Quillo.Shared.Config;

/// <summary>What opens an event; stored with a type tag.</summary>
public interface IOpenEventBase
{
}
