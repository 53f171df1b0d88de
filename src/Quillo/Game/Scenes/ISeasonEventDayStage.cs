using Quillo.Shared.Core;
using Quillo.Shared.Config;

namespace Quillo.Game.Scenes;

/// <summary>One stage tile of a season-event day, as the loading screen fills it.</summary>
public interface ISeasonEventDayStage
{
    void Init(int index, SCRLevelConfig? level, bool completed, bool open);

    bool IsCompleted { set; }
}
