using Quillo.Game.Scenes;
using Quillo.Engine.Scenes;

namespace Quillo.Features.Levels;

/// <summary>The race levels of the first chapter, each built from its level file, named as the level configurations name them.</summary>
public static class LevelScenes
{
    public static readonly string[] Names = { GameScenes.LevelDesert, GameScenes.LevelCity, GameScenes.LevelSnow, GameScenes.LevelDragstrip };

    /// <summary>The builder of one level's scene: its file read and checked, the level built and dressed for a race.</summary>
    public static Action<Scene> Builder(string level) =>
        _ => RaceSceneBuilder.Dress(LevelBuilder.Build(LevelLoader.Load(level)), level);
}
