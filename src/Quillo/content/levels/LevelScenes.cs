using Quillo.Engine;
using Quillo.Engine.Scenes;

namespace Quillo.Content.Levels;

/// <summary>Registers a scene for every level file of the first chapter, named as the level configurations name them.</summary>
public static class LevelScenes
{
    public static readonly string[] Names = { "Level_Desert", "Level_City", "Level_Snow" };

    public static void Register()
    {
        // The pick-ups and shield bubbles the levels' races use.
        Quillo.Gameplay.Rules.Boosters.BoosterTemplates.Register();
        // The thrown ball, the spike and the burning puddle the hazards take from the pool.
        Quillo.Content.Hazards.HazardTemplates.Register();
        foreach (var name in Names)
        {
            if (SceneRegistry.Contains(name))
                continue;
            var level = name;
            SceneRegistry.Register(level, _ => RaceSceneBuilder.Dress(LevelBuilder.Build(LevelLoader.Load(level)), level));
        }
    }
}
