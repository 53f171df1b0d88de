namespace Quillo.Engine.Mathematics;

/// <summary>What <see cref="Gradient"/> needs to find a key: its time. Lets one search and one sort serve both key kinds.</summary>
internal interface IGradientKey
{
    float Time { get; }
}
