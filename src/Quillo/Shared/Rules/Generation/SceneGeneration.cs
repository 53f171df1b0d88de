using Quillo.Shared.Records.Events;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Generation;

/// <summary>The death systems' generation steps, carried out by the generator objects themselves.</summary>
public sealed class SceneGeneration : ISceneGeneration
{
    public static readonly SceneGeneration Instance = new();

    public bool IsAlive(GenerationEventInPool generator) => EngineObject.IsAlive(generator);

    public void Generate(GenerationEventInPool generator) => generator.Generate();

    public void GenerationRequest(GenerateEventFromInstance generator) => generator.GenerationRequest();
}
