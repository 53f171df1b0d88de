using System.Text.Json;
using Quillo.Shared.Core.Json;
using Quillo.Engine;

namespace Quillo.Features.Levels;

/// <summary>
/// Reads level files from Resources/Levels and refuses a bad one at once, naming the file and what is wrong with it,
/// rather than building a track the race code would trip over.
/// </summary>
public static class LevelLoader
{
    public const string Folder = "Levels";

    /// <summary>Reads and checks the level file of a scene name ("Level_Desert" → Resources/Levels/Level_Desert.json).</summary>
    public static LevelData Load(string name)
    {
        var file = Folder + "/" + name + ".json";
        var text = Resources.LoadText(Folder + "/" + name)?.text
                   ?? throw new LevelFileException(file, "the file is missing");
        return Parse(file, text);
    }

    /// <summary>Reads and checks level text; <paramref name="file"/> names it in the messages.</summary>
    public static LevelData Parse(string file, string text)
    {
        LevelData? level;
        try
        {
            level = GameJson.Read<LevelData>(text);
        }
        catch (JsonException e)
        {
            throw new LevelFileException(file, "unreadable at " + GameJson.DescribePosition(e) + ": " + e.Message, e);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or FormatException)
        {
            throw new LevelFileException(file, "unreadable: " + e.Message, e);
        }
        if (level == null)
            throw new LevelFileException(file, "the file holds no level");
        var problem = LevelValidator.Check(level);
        if (problem != null)
            throw new LevelFileException(file, problem);
        return level;
    }
}
