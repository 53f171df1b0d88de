namespace Quillo.Shared.Config;

/// <summary>The currencies a price can be in.</summary>
public enum ETypeCurrency
{
    Money = 0,
    Prem = 1,
    Token = 2,
}
