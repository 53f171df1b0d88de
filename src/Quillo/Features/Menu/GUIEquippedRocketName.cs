using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Combat.Rockets;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>Names the rocket the player equipped, or says that each car fires its own while none is.</summary>
public sealed class GUIEquippedRocketName : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text)
    {
        this.text = text;
    }

    public Text? text;

    protected override void Update()
    {
        if (text == null || !Game.Progress.IsOpen || SCRRocketsConfig.Of(Game) is not { } rockets)
            return;
        var equipped = EquippedRocket.Equipped(Game.Progress.ProgressData, rockets);
        var words = equipped is { } index
            ? Convertors.Localize("rocket_" + rockets.allRockets[index].rocketName)
            : Convertors.Localize("The car's own");
        if (text.text != words)
            text.text = words;
    }
}
