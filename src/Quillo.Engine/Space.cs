namespace Quillo.Engine;

/// <summary>Which axes a rotation or a move is expressed in.</summary>
public enum Space
{
    World,
    Self,
}
