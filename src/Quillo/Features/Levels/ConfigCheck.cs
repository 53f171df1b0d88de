using System.Text.Json;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Engine.Assets;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Arena;
using Quillo.Features.Effects;

namespace Quillo.Features.Levels;

/// <summary>
/// The names a configuration gives to other data: the scene it races on, the enemy cars and their blueprints, the
/// car models, the rage and ultimate templates, the pooled objects. Each one that leads nowhere is a problem worded
/// "file: what is missing".
/// </summary>
internal sealed class ConfigCheck
{
    private readonly Quillo.Game.QuilloGame _game;
    private readonly EntitySaveLoader _templates;
    private readonly List<string> _problems = new();
    private readonly HashSet<string> _enemiesSeen = new(StringComparer.Ordinal);

    public ConfigCheck(Quillo.Game.QuilloGame game, EntitySaveLoader templates)
    {
        _game = game;
        _templates = templates;
    }

    public List<string> Problems => _problems;

    public void Asset(string path)
    {
        var file = path + ".json";
        var text = ConfigAssets.LoadText(path);
        if (text == null)
        {
            _problems.Add(file + ": the file is missing");
            return;
        }
        switch (ConfigAssets.Load<ConfigAsset>(path))
        {
            case SCRArenaConfig arena:
                Level(file, arena.sceneName, text, arena.enemiesWaves.Count == 0 ? "it has no waves" : null);
                for (var i = 0; i < arena.enemiesWaves.Count; i++)
                {
                    // A wave's time runs out at once when it is not above zero, and the last wave's ends the fight.
                    if (!(arena.enemiesWaves[i].timeToNextWave > 0f))
                        _problems.Add(file + ": wave " + (i + 1) + " has no time to be fought (" + arena.enemiesWaves[i].timeToNextWave + " s)");
                }
                break;
            case SCRBaseLevelConfig level:
                Level(file, level.sceneName, text, null);
                if (!string.IsNullOrEmpty(level.json) && _templates.JsonProblem(level.json) is { } rules)
                    _problems.Add(file + ": its level rules (\"json\") are unusable: " + rules);
                Layout(file, level);
                break;
            case SCREnemyConfigCar enemy:
                Enemy(file, enemy);
                break;
            case SCRPlayerCarConfig car:
                Car(file, car);
                break;
            case SCREffects effects:
                foreach (var effect in effects._effects)
                {
                    Exists(file, effect._type + " icon", effect._icon);
                    foreach (var look in effect._effects)
                        Exists(file, effect._type + " look", look._asset);
                }
                break;
            case SCRRageImageUltimateConfig pictures:
                UltimatePictures(file, pictures);
                break;
            case null:
                _problems.Add(file + ": it cannot be read as a configuration");
                break;
        }
    }

    /// <summary>
    /// A race's level and the car the player drives in it, as the game holds them: each is checked from its file when
    /// it was read from one; a level made in memory (a daily tournament's copy) has its scene and rivals checked.
    /// </summary>
    public void Race(SCRBaseLevelConfig? level, SCRPlayerCarConfig? car)
    {
        if (level != null)
        {
            if (level.resourcePath is { Length: > 0 } path)
                Asset(path);
            else
            {
                var file = "the race \"" + level.name + "\"";
                if (string.IsNullOrEmpty(level.sceneName) || !KeyedAssets.Exists(level.sceneName))
                    _problems.Add(file + ": it races on the scene \"" + level.sceneName + "\", which does not exist");
                foreach (var enemy in level.GetEnemies)
                {
                    if (enemy.carEnemy == null)
                        _problems.Add(file + ": an enemy names no car");
                    else if (_enemiesSeen.Add(enemy.carEnemy.resourcePath ?? enemy.carEnemy.name))
                        Enemy((enemy.carEnemy.resourcePath ?? enemy.carEnemy.name) + ".json", enemy.carEnemy);
                }
            }
        }
        if (car != null)
        {
            if (car.resourcePath is { Length: > 0 } path)
                Asset(path);
            else
                Car("the car \"" + car.name + "\"", car);
        }
    }

    // Every picture names a drawn ultimate picture (a name nothing draws would get the generic glyph), and each car
    // with an ultimate shows its own.
    private void UltimatePictures(string file, SCRRageImageUltimateConfig pictures)
    {
        var cars = SCRCars.Of(_game);
        foreach (var item in pictures.items)
        {
            if (!Quillo.Features.Combat.Ultimates.UltimateIcons.IsPicture(item.image))
                _problems.Add(file + ": car " + item.idCar + "'s picture \"" + item.image + "\" does not exist");
        }
        if (cars == null)
            return;
        foreach (var car in cars.Cars)
        {
            if (car.Config is not { bodyKitSet.Count: > 0 } config)
                continue;
            var own = Quillo.Features.Combat.Ultimates.UltimateIcons.KeyOf(config.bodyKitSet[0].bodySet.ultimate);
            var named = pictures.items.Find(i => i.idCar == car._id)?.image;
            if (named == null)
                _problems.Add(file + ": car " + car._id + " has no picture; its ultimate's is \"" + own + "\"");
            else if (named != own && Quillo.Features.Combat.Ultimates.UltimateIcons.IsPicture(named))
                _problems.Add(file + ": car " + car._id + " shows \"" + named + "\", but its ultimate's picture is \"" + own + "\"");
        }
    }

    /// <summary>Every pooled kind of the pool database stands for an object the game can build.</summary>
    public void Pools()
    {
        foreach (var (name, item) in SCRPoolDataBaseConfig.Of(_game)._poolObjects)
        {
            if (string.IsNullOrEmpty(item.Guid) || !KeyedAssets.Exists(item.Guid))
                _problems.Add(SCRPoolDataBaseConfig.ResourcePath + ".json: pool entry \"" + name + "\" names the object \"" + item.Guid + "\", which does not exist");
        }
        PreloadList(Quillo.Shared.Core.Pools.PoolPreloader.BaseList);
        PreloadList(Quillo.Shared.Core.Pools.PoolPreloader.PerCarList);
        if (SCRCars.Of(_game) is { } cars)
            foreach (var car in cars.Cars)
                PreloadList(string.Format(System.Globalization.CultureInfo.InvariantCulture, Quillo.Shared.Core.Pools.PoolPreloader.CarListFormat, car._id));
    }

    // A list of what is made ahead of a race (a car's own list may be missing): pooled kinds the database holds.
    private void PreloadList(string path)
    {
        if (ConfigAssets.LoadText(path) is not { } text)
            return;
        Dictionary<string, int>? counts;
        try
        {
            counts = Quillo.Shared.Core.Json.GameJson.Read<Dictionary<string, int>>(text);
        }
        catch (JsonException e)
        {
            _problems.Add(path + ".json: it cannot be read: " + e.Message);
            return;
        }
        foreach (var (name, count) in counts ?? new Dictionary<string, int>())
        {
            if (!Enum.TryParse<Quillo.Shared.Core.Pools.ETypePoolElement>(name, out var kind) || !Enum.IsDefined(kind) || kind.ToString() != name)
                _problems.Add(path + ".json: \"" + name + "\" is not a pooled kind");
            else
                Pool(path + ".json", "its preload of " + count, name);
        }
    }

    /// <summary>A pooled kind the data names, which the pool database must list.</summary>
    public void Pool(string file, string what, string name)
    {
        if (!SCRPoolDataBaseConfig.Of(_game)._poolObjects.ContainsKey(name))
            _problems.Add(file + ": " + what + " names the pool entry \"" + name + "\", which does not exist");
    }

    private void Level(string file, string sceneName, string text, string? problem)
    {
        if (problem != null)
            _problems.Add(file + ": " + problem);
        if (string.IsNullOrEmpty(sceneName) || !KeyedAssets.Exists(sceneName))
            _problems.Add(file + ": it races on the scene \"" + sceneName + "\", which does not exist");
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            return;
        if (root.TryGetProperty("enemies", out var enemies))
            Enemies(file, enemies);
        if (root.TryGetProperty("enemiesWaves", out var waves) && waves.ValueKind == JsonValueKind.Array)
        {
            foreach (var wave in waves.EnumerateArray())
                if (wave.ValueKind == JsonValueKind.Object && wave.TryGetProperty("enemies", out var list))
                    Enemies(file, list);
        }
    }

    // A race level built from a level file has the layouts that file gives; a mission asks for one of them.
    private void Layout(string file, SCRBaseLevelConfig race)
    {
        if (Array.IndexOf(LevelScenes.Names, race.sceneName) < 0)
            return;
        LevelData level;
        try
        {
            level = LevelLoader.Load(race.sceneName);
        }
        catch (LevelFileException e)
        {
            _problems.Add(file + ": " + e.Message);
            return;
        }
        if (race.needPattern < 0 || race.needPattern >= level.patterns)
            _problems.Add(file + ": it races layout " + race.needPattern + " of " + race.sceneName + ", which has " + level.patterns);
        if (level.sprint && race is SCRLevelConfig { laps: not 1 } laps)
            _problems.Add(file + ": it races " + laps.laps + " laps of " + race.sceneName + ", a sprint, which is run once");
        if (Rule(race.json, "DragEnemiesObstacle") is { } drag)
            DragLevel(file, race.sceneName, level, drag);
        // A poison level takes its rate off the player's health every second of the race: below zero it would heal.
        if (Rule(race.json, "PoisonCar") is { } poison
            && !(poison.ValueKind == JsonValueKind.Object && poison.TryGetProperty("dps", out var dps)
                 && dps.ValueKind == JsonValueKind.Number && dps.TryGetSingle(out var rate) && rate >= 0f && rate <= MaximumPoisonRate))
            _problems.Add(file + ": its poison level rule (\"PoisonCar\") needs a \"dps\" from 0 to " + MaximumPoisonRate + " a second");
    }

    /// <summary>The most health a second a poison level may take from the player.</summary>
    public const float MaximumPoisonRate = 50f;

    // The component of the given name in a level's rules, when they give one.
    private static JsonElement? Rule(string json, string name)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("Components", out var components) && components.ValueKind == JsonValueKind.Object)
            {
                foreach (var component in components.EnumerateObject())
                    if (EntitySaveLoader.RemoveComponentSuffix(component.Name) == name)
                        return component.Value.Clone();
            }
        }
        catch (JsonException)
        {
            // Unreadable rules are reported as unusable already.
        }
        return null;
    }

    // Obstacle cars are dropped on the road a fixed distance ahead of the player along the world's x axis and drive
    // straight back at the player, so a drag race needs a sprint down a road running along x from the grid to that
    // distance past the finish, cars to drop, and time between the drops.
    private void DragLevel(string file, string scene, LevelData level, JsonElement drag)
    {
        if (!(drag.ValueKind == JsonValueKind.Object && drag.TryGetProperty("delayTime", out var delay)
              && delay.ValueKind == JsonValueKind.Number && delay.TryGetSingle(out var seconds) && seconds > 0f))
            _problems.Add(file + ": its drag obstacles come with no time between them (\"delayTime\" must be above 0)");
        var names = SCRDragCars.Of(_game)?.cars;
        if (names == null || names.Length == 0)
            _problems.Add(SCRDragCars.ResourcePath + ".json: it lists no obstacle cars for the drag race of " + file);
        else
            foreach (var name in names)
                Exists(SCRDragCars.ResourcePath + ".json", "obstacle car", GenerateCarDragSystem.TemplateFolder + "/" + name);
        if (!level.sprint)
        {
            _problems.Add(file + ": its drag race is on " + scene + ", which is a circuit, not a sprint");
            return;
        }
        var route = LevelRoute.From(level);
        var from = level.start;
        var to = level.FinishAt(route.Length) + GenerateCarDragSystem.SpawnOffset.X;
        var lane = route.PositionAt(from).Z;
        for (var d = from; d <= to; d += 10f)
        {
            var heading = route.DirectionAt(d);
            var drift = MathF.Abs(route.PositionAt(d).Z - lane);
            if (heading.X < 0.995f || drift > route.WidthAt(d) * 0.5f - 2f)
            {
                _problems.Add(file + ": the road of " + scene + " turns off the x axis at " + d.ToString("0", System.Globalization.CultureInfo.InvariantCulture)
                              + " m; obstacle cars need it straight along x from the grid to " + GenerateCarDragSystem.SpawnOffset.X.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " m past the finish");
                return;
            }
        }
    }

    private void Enemies(string file, JsonElement list)
    {
        if (list.ValueKind != JsonValueKind.Array)
            return;
        foreach (var entry in list.EnumerateArray())
        {
            // A level's enemy is a car and a level; a lesson's is the car alone.
            var car = entry;
            if (entry.ValueKind == JsonValueKind.Object && !entry.TryGetProperty("carEnemy", out car))
            {
                _problems.Add(file + ": an enemy names no car");
                continue;
            }
            if (car.ValueKind != JsonValueKind.String)
                continue;
            var path = car.GetString() ?? "";
            if (ConfigAssets.LoadText(path) == null || ConfigAssets.Load<SCREnemyConfigCar>(path) is not { } enemy)
            {
                _problems.Add(file + ": the enemy \"" + path + "\" does not exist");
                continue;
            }
            if (_enemiesSeen.Add(path))
                Enemy(path + ".json", enemy);
        }
    }

    private void Exists(string file, string what, string key)
    {
        if (string.IsNullOrEmpty(key) || !KeyedAssets.Exists(key))
            _problems.Add(file + ": the " + what + " \"" + key + "\" does not exist");
    }

    private void Enemy(string file, SCREnemyConfigCar enemy)
    {
        Exists(file, "car model", enemy.namePrefab);
        foreach (var path in enemy.blueprints)
        {
            TemplateText(file, "blueprint", path);
            PooledWeapons(path);
        }
    }

    // What an enemy's weapons take from the pool: the bombardier's thrown object, the artillery's shell.
    private void PooledWeapons(string path)
    {
        var text = ConfigAssets.LoadText(path);
        if (text == null)
            return;
        using var json = JsonDocument.Parse(text);
        if (!json.RootElement.TryGetProperty("Components", out var components) || components.ValueKind != JsonValueKind.Object)
            return;
        foreach (var (component, field) in new[] { ("EnemyBombardierPattern", "throwObj"), ("EnemyArtillery", "projectileType") })
        {
            if (components.TryGetProperty(component, out var record) && record.ValueKind == JsonValueKind.Object
                && record.TryGetProperty(field, out var name) && name.ValueKind == JsonValueKind.String)
                Pool(path + ".json", component + "." + field, name.GetString() ?? "");
        }
    }

    private void Car(string file, SCRPlayerCarConfig car)
    {
        Exists(file, "car model", car.carPrefabName);
        if (!string.IsNullOrEmpty(car.currentJsonBlueprint))
            TemplateText(file, "car template", car.currentJsonBlueprint);
        if (car.bodyKitSet.Count == 0)
            return;
        var set = car.bodyKitSet[0].bodySet;
        TemplateText(file, "body kit blueprint", set.blueprint);
        if (!string.IsNullOrEmpty(set.rageRegenSettings))
            TemplateText(file, "rage regeneration", set.rageRegenSettings);
        if (Template(file, "rage skill", car.rageSkillBl) is not { } rage)
            return;
        var skill = rage.Components != null && rage.Components.TryGetValue("RageSkill", out var value)
            && value.TryGetProperty("skillTemplate", out var name) ? name.GetString() : null;
        if (skill == null)
        {
            _problems.Add(file + ": the rage skill \"" + car.rageSkillBl + "\" names no ultimate template");
            return;
        }
        if (Template(file, "ultimate", skill) == null)
            return;
        var levels = _templates.CreateComponentFromTemplateName(skill);
        var expected = UltimateLevels.RecordType(set.ultimate);
        if (levels?.GetType() != expected)
            _problems.Add(file + ": the ultimate template \"" + skill + "\" holds " + (levels?.GetType().Name ?? "nothing")
                          + ", the body kit's " + set.ultimate + " needs " + expected.Name);
    }

    private EntityTemplate? Template(string file, string what, string name)
    {
        var problem = _templates.TemplateProblem(name);
        if (problem == null)
            return _templates.GetEntityInfo(name);
        _problems.Add(file + ": the " + what + " template \"" + name + "\" is unusable: " + problem);
        return null;
    }

    private void TemplateText(string file, string what, string path)
    {
        var text = ConfigAssets.LoadText(path);
        var problem = text == null ? "the file is missing" : _templates.JsonProblem(text);
        if (problem != null)
            _problems.Add(file + ": the " + what + " \"" + path + "\" is unusable: " + problem);
    }
}
