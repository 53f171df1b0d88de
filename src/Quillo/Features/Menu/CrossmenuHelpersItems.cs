using Quillo.Shared.Records.Ui;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>One game mode's locked hint: its panel, the text key of its label and the label to fill.</summary>
public sealed class CrossmenuHelpersItems
{
    public CrossmenuGameModeHelpersComponent.ETypeMode type;
    public SceneObject? parent;
    public string localizedKey = string.Empty;
    public Text? text;
}
