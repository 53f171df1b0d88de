using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Features;

namespace Quillo.Features.Tutorial;

/// <summary>The tutorial's place in the gameplay feature; it holds no systems of its own.</summary>
public sealed class TutorialGamePlayFeature : FeatureBase
{
    public TutorialGamePlayFeature(Contexts contexts, EntitySaveLoader saveLoader) : base("TutorialGamePlay", saveLoader)
    {
    }
}
