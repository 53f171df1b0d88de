using Quillo.Core.Entities;

namespace Quillo.Core.Features;

/// <summary>The tutorial's place in the gameplay feature; it holds no systems of its own.</summary>
public sealed class TutorialGamePlayFeature : FeatureBase
{
    public TutorialGamePlayFeature(Contexts contexts, EntitySaveLoader saveLoader) : base("TutorialGamePlay", saveLoader)
    {
    }
}
