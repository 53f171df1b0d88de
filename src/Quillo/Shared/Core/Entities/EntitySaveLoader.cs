/*
 * Turns JSON templates into Game entities and entities back into templates. LoadTemplates fills
 * one dictionary by key, from single files first and group files after, and lookups by name first
 * call EnsureLoaded, which repeats the load until a pass has completed. An entity gets its flags,
 * then its data records: each name is turned into an index through a table built from
 * GameComponentsLookup, and ReadComponent converts the JSON. The two problem checks walk the same
 * template data but return a reason instead of changing an entity. MakeEntityInfo goes the other
 * way, and its output can be read back by the same path.
 */
using System.Reflection;
using System.Text.Json;
using Quillo.Shared.Core.Json;
using Quillo.Ecs;
using Quillo.Engine.Logging;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Shared.Core.Entities;

/// <summary>
/// Makes Game entities from templates and templates from entities. Component names are those of
/// <see cref="GameComponentsLookup"/> ("Health"; "HealthComponent" is read as the same). A name the table does not
/// know, or a value that cannot be read, is logged with the template and the field and skipped; the template's
/// other components still load.
/// </summary>
public sealed class EntitySaveLoader
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    /// <summary>
    /// The per-game state object. The loader sits in it rather than in a static field, so a second
    /// game in the same process does not see the first one's templates.
    /// </summary>
    private sealed class Holder
    {
        public EntitySaveLoader? Instance;
    }

    private const string Suffix = "Component";

    /// <summary>
    /// Shared by every loader in the process, unlike the templates, because it depends only on the
    /// lookup's fixed name list.
    /// </summary>
    private static Dictionary<string, int>? s_indexByName;

    /// <summary>
    /// Keys are compared ordinally, so "Car" and "car" are two templates.
    /// </summary>
    private readonly Dictionary<string, EntityTemplate> _templates = new(StringComparer.Ordinal);
    /// <summary>
    /// Null means that the current engine's log is looked up at each use.
    /// </summary>
    private readonly Log? _log;
    private ITemplateLoader _templateLoader;
    private JsonSerializerOptions _colorSettings = GameJson.Options;
    /// <summary>
    /// True only after a pass has gone through all the group files. While it is false, the next
    /// lookup by name loads everything again.
    /// </summary>
    private bool _dictionaryReady;

    /// <summary>
    /// Reads no templates; they come with LoadTemplates or with the first lookup by name.
    /// </summary>
    public EntitySaveLoader(ITemplateLoader templateLoader, Log? log = null)
    {
        _templateLoader = templateLoader;
        _log = log;
        AddConverters();
    }

    /// <summary>The loader of the run; the first read reads every template.</summary>
    public static EntitySaveLoader Instance
    {
        get
        {
            if (Held.Instance == null)
            {
                // Stored before loading, so that code reaching Instance during the load gets this
                // same loader and does not make a second one.
                Held.Instance = new EntitySaveLoader(new TemplateLoader());
                Held.Instance.LoadTemplates();
            }
            return Held.Instance;
        }
    }

    /// <summary>
    /// Does not start a load, so it can be empty or partly filled while IsReady is false.
    /// </summary>
    public IReadOnlyDictionary<string, EntityTemplate> Templates => _templates;

    public bool IsReady => _dictionaryReady;

    /// <summary>Records read from template text so far: the costly part of making an entity from a template.</summary>
    public int RecordsRead { get; private set; }

    private Log Log => _log ?? GameEngine.Current.Log;

    public void Init() { }

    /// <summary>
    /// Swaps the source only. Templates already read stay in use until LoadTemplates is called.
    /// </summary>
    public void EntityLoader(ITemplateLoader templateLoader)
    {
        _templateLoader = templateLoader;
        AddConverters();
    }

    /// <summary>The game's JSON options carry the colour converter already; every conversion here uses them.</summary>
    public void AddConverters() => _colorSettings = GameJson.Options;

    /// <summary>
    /// Rebuilds the whole set from the current source. A duplicate among the single files is logged
    /// and the first one stays, whereas a duplicate met in a group file ends the pass.
    /// </summary>
    public void LoadTemplates()
    {
        _templates.Clear();
        // Cleared at the start so that a pass which stops halfway does not count as ready.
        _dictionaryReady = false;
        foreach (var file in _templateLoader.LoadSingleTemplateFile())
        {
            var template = ReadTemplate(file.Name, file.Text);
            if (template == null)
                continue;
            // A missing name becomes one fixed key, so of several nameless templates only the
            // first is kept.
            var key = template.Name ?? "";
            if (!_templates.TryAdd(key, template))
                Log.Error(string.Format("Template with {0} is already exist", template));
        }
        foreach (var file in _templateLoader.LoadGroupTemplateFiles())
        {
            // Leaves with the flag still false. What was read so far stays in the dictionary, but
            // the next lookup by name clears it and reads again.
            if (!ReadGroup(file))
                return;
        }
        Log.Info(string.Format("templates : {0}", _templates.Count));
        _dictionaryReady = true;
        Log.Info("Templates reloading is done.");
    }

    // A duplicate key in a group ends the pass: the set would depend on file order otherwise.
    private bool ReadGroup(TemplateText file)
    {
        Dictionary<string, JsonElement>? members;
        try
        {
            // Split into raw members first and converted one by one below, so a template with a
            // wrong value costs only itself and not the whole file.
            members = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(file.Text, _colorSettings);
        }
        catch (JsonException e)
        {
            Log.Error("Template file \"" + file.Name + "\" cannot be read (" + GameJson.DescribePosition(e) + "): " + e.Message);
            // True means "go on with the next file": an unreadable file is passed over, and only a
            // duplicate key returns false.
            return true;
        }
        if (members == null)
            return true;
        foreach (var (key, value) in members)
        {
            EntityTemplate? template;
            try
            {
                template = value.Deserialize<EntityTemplate>(_colorSettings);
            }
            catch (JsonException e)
            {
                Log.Error("Template \"" + key + "\" in \"" + file.Name + "\" cannot be read: " + e.Message);
                continue;
            }
            if (template == null)
                continue;
            Log.Info(template.ToString());
            // The key is the member's name in the group file, not the template's own Name as with
            // single files. Single files are already in the dictionary, so a clash with one of
            // them is caught here too.
            if (!_templates.TryAdd(key, template))
            {
                Log.Error("already have key " + key);
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Returns null both for broken JSON, which is logged, and for the JSON literal null, which is
    /// not. The source is used only in the log line.
    /// </summary>
    private EntityTemplate? ReadTemplate(string source, string text)
    {
        try
        {
            return JsonSerializer.Deserialize<EntityTemplate>(text, _colorSettings);
        }
        catch (JsonException e)
        {
            Log.Error("Template file \"" + source + "\" cannot be read (" + GameJson.DescribePosition(e) + "): " + e.Message);
            return null;
        }
    }

    private void EnsureLoaded()
    {
        if (!_dictionaryReady)
            LoadTemplates();
    }

    /// <summary>
    /// The logging lookup behind the methods that take a template name; they turn its null into
    /// null or into doing nothing.
    /// </summary>
    private EntityTemplate? Find(string templateName)
    {
        EnsureLoaded();
        if (_templates.TryGetValue(templateName, out var template))
            return template;
        Log.Error("Can't find template with key \"" + templateName + "\"!");
        return null;
    }

    // ----- making entities

    public GameEntity? MakeEntityFromTemplate(string templateName, Contexts contexts)
    {
        var template = Find(templateName);
        return template == null ? null : MakeEntityFromEntityInfo(template, contexts);
    }

    public GameEntity? MakeEntityFromJson(string json, Contexts contexts)
    {
        // Blank text gets its own message here instead of a JSON error from ReadTemplate.
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error("empty json!");
            return null;
        }
        var template = ReadTemplate("(text)", json);
        return template == null ? null : MakeEntityFromEntityInfo(template, contexts);
    }

    public GameEntity MakeEntityFromEntityInfo(EntityTemplate template, Contexts contexts)
    {
        var entity = MakeEntityByContext(template, contexts);
        // Flags go first, so a name listed both as a flag and as data keeps the flag's record; the
        // data is then logged as already present and dropped.
        AddTagComponents(template, entity);
        AddComponents(template, entity);
        return entity;
    }

    /// <summary>Always a Game entity: the template's context only records where it was made from.</summary>
    public GameEntity MakeEntityByContext(EntityTemplate template, Contexts contexts) => contexts.game.CreateEntity();

    /// <summary>
    /// Gives a bare entity and reads nothing from the template; its components have to be added
    /// separately.
    /// </summary>
    public GameEntity MakePreloadEntityFromEntityInfo(EntityTemplate template, Contexts contexts) =>
        contexts.game.CreateEntity();

    /// <summary>
    /// Adds to an existing entity. Components it already has are kept and logged, not replaced, and
    /// an unknown template leaves it unchanged.
    /// </summary>
    public void AddComponentsFromTemplateName(GameEntity entity, string templateName)
    {
        var template = Find(templateName);
        if (template != null)
            AddComponentsFromEntityInfo(template, entity);
    }

    public void AddComponentsFromJson(GameEntity entity, string json)
    {
        var template = ReadTemplate("(text)", json);
        if (template != null)
            AddComponentsFromEntityInfo(template, entity);
    }

    public void AddComponentsFromEntityInfo(EntityTemplate template, GameEntity entity)
    {
        AddTagComponents(template, entity);
        AddComponents(template, entity);
    }

    /// <summary>
    /// Takes any Entity, but the indices come from the Game table, so the entity has to belong to
    /// the Game context.
    /// </summary>
    public void AddTagComponents(EntityTemplate template, Entity entity)
    {
        if (string.IsNullOrEmpty(template.Tags))
            return;
        foreach (var piece in template.Tags.Split(','))
        {
            // MakeEntityInfo ends each flag with a comma, so "A,B," splits into "A", "B" and an
            // empty last piece, which is skipped here without a log line.
            if (piece.Length == 0)
                continue;
            // Trimmed before the suffix is cut, because a trailing space would hide the suffix.
            var name = RemoveComponentSuffix(piece.Trim());
            if (!TryIndex(name, template, "Tags", out var index))
                continue;
            var type = GameComponentsLookup.componentTypes[index];
            if (entity.HasComponent(index))
            {
                Log.Error(string.Format("Entity {0} already has tagComponent {1}", entity, type));
                continue;
            }
            // The record takes no values from the template: a flag says only that the component is
            // there.
            entity.AddComponent(index, entity.CreateComponent(index, type));
        }
    }

    /// <summary>
    /// Works through the data components one at a time, so an unknown name, a duplicate or an
    /// unreadable value costs only that component. The Game-context rule of AddTagComponents holds
    /// here too.
    /// </summary>
    public void AddComponents(EntityTemplate template, Entity entity)
    {
        if (template.Components == null)
            return;
        foreach (var (key, value) in template.Components)
        {
            var name = RemoveComponentSuffix(key);
            if (!TryIndex(name, template, "Components." + key, out var index))
                continue;
            var type = GameComponentsLookup.componentTypes[index];
            // Asked before the JSON is converted, so a component the entity already has costs no
            // read.
            if (entity.HasComponent(index))
            {
                Log.Error(string.Format("Entity {0} already has component {1}", entity, type));
                continue;
            }
            var component = ReadComponent(value, type, template, key);
            // Null when the value could not be read, which ReadComponent has logged, or when the
            // JSON value is itself null.
            if (component != null)
                entity.AddComponent(index, component);
        }
    }

    /// <summary>
    /// Why the template named <paramref name="templateName"/> could not give an entity its components (it is not
    /// there, or names a component that does not exist or cannot read one), or null when it can. Logs nothing.
    /// </summary>
    public string? TemplateProblem(string templateName)
    {
        // May start a full load, and that load writes its own log lines.
        EnsureLoaded();
        return _templates.TryGetValue(templateName, out var template)
            ? Problem(template)
            : "there is no template \"" + templateName + "\"";
    }

    /// <summary>As <see cref="TemplateProblem"/>, for template text.</summary>
    public string? JsonProblem(string json)
    {
        EntityTemplate? template;
        try
        {
            // Parsed here rather than through ReadTemplate, which would log the error instead of
            // returning it.
            template = JsonSerializer.Deserialize<EntityTemplate>(json, _colorSettings);
        }
        catch (JsonException e)
        {
            return "it cannot be read (" + GameJson.DescribePosition(e) + ")";
        }
        return template == null ? "it holds no template" : Problem(template);
    }

    /// <summary>
    /// Returns the first problem found, flags before data, so one template can have more than the
    /// one reported.
    /// </summary>
    private string? Problem(EntityTemplate template)
    {
        if (!string.IsNullOrEmpty(template.Tags))
        {
            foreach (var piece in template.Tags.Split(','))
            {
                var name = RemoveComponentSuffix(piece.Trim());
                if (name.Length > 0 && !IndexByName.ContainsKey(name))
                    return "its flag \"" + name + "\" is no component";
            }
        }
        if (template.Components == null)
            return null;
        foreach (var (key, value) in template.Components)
        {
            if (!IndexByName.TryGetValue(RemoveComponentSuffix(key), out var index))
                return "its component \"" + key + "\" does not exist";
            try
            {
                // The record is made only to see whether it can be, then dropped. It does not go
                // through ReadComponent, so nothing is logged and RecordsRead does not move.
                value.Deserialize(GameComponentsLookup.componentTypes[index], _colorSettings);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                return "its component \"" + key + "\" cannot be read: " + e.Message;
            }
        }
        return null;
    }

    /// <summary>A free record built from the template's first data component, attached to no entity.</summary>
    public IComponent? CreateComponentFromTemplateName(string templateName)
    {
        var template = Find(templateName);
        if (template?.Components == null)
            return null;
        // Both paths in the body return, so only the first entry is looked at. If that one is
        // unknown or unreadable the result is null, and later entries are not tried.
        foreach (var (key, value) in template.Components)
        {
            var name = RemoveComponentSuffix(key);
            if (!TryIndex(name, template, "Components." + key, out var index))
                return null;
            return ReadComponent(value, GameComponentsLookup.componentTypes[index], template, key);
        }
        return null;
    }

    /// <summary>
    /// Throws for an unknown name, where the other lookups log and return null. The result is the
    /// stored template itself, so a change to it shows in later entities.
    /// </summary>
    public EntityTemplate GetEntityInfo(string templateName)
    {
        EnsureLoaded();
        return _templates.TryGetValue(templateName, out var template)
            ? template
            : throw new KeyNotFoundException("Template has not " + templateName);
    }

    /// <summary>
    /// The data records the template named <paramref name="templateName"/> gives an entity, with their places in
    /// <see cref="GameComponentsLookup"/>, read now; null when it is not there or when one of them cannot be read (as
    /// a making of the template would, it logs why).
    /// </summary>
    public IReadOnlyList<(int Index, IComponent Record)>? ReadRecords(string templateName)
    {
        var template = Find(templateName);
        if (template == null)
            return null;
        // No data components gives an empty list, which a caller can tell from the null of a
        // failure. Flags are not part of the result.
        var records = new List<(int, IComponent)>();
        if (template.Components == null)
            return records;
        foreach (var (key, value) in template.Components)
        {
            // All or nothing: one unknown name or unreadable value drops the records already read,
            // unlike AddComponents, which skips it and goes on.
            if (!TryIndex(RemoveComponentSuffix(key), template, "Components." + key, out var index))
                return null;
            var record = ReadComponent(value, GameComponentsLookup.componentTypes[index], template, key);
            if (record == null)
                return null;
            records.Add((index, record));
        }
        return records;
    }

    private IComponent? ReadComponent(JsonElement value, Type type, EntityTemplate template, string field)
    {
        // Counted before the attempt, so failed reads count as well.
        RecordsRead++;
        try
        {
            return (IComponent?)value.Deserialize(type, _colorSettings);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error("Template \"" + template.Name + "\", field \"Components." + field + "\": cannot be read as "
                + type.Name + ": " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// On false the index is 0, which is also a valid place in the table, so callers must go by the
    /// return value.
    /// </summary>
    private bool TryIndex(string name, EntityTemplate template, string field, out int index)
    {
        if (IndexByName.TryGetValue(name, out index))
            return true;
        Log.Error(name + " is not in GameComponentsLookup (template \"" + template.Name + "\", field \"" + field + "\")");
        return false;
    }

    /// <summary>
    /// Built on first use and then kept for the life of the process.
    /// </summary>
    private static Dictionary<string, int> IndexByName => s_indexByName ??= BuildIndex();

    /// <summary>
    /// A name's position is its component index, the same one componentTypes and the entities use:
    /// with "A" and "B" as the first two names, "B" gives 1.
    /// </summary>
    private static Dictionary<string, int> BuildIndex()
    {
        var names = GameComponentsLookup.componentNames;
        var table = new Dictionary<string, int>(names.Length, StringComparer.Ordinal);
        for (var i = 0; i < names.Length; i++)
            table[names[i]] = i;
        return table;
    }

    // ----- templates from entities

    public static string RemoveComponentSuffix(string name) =>
        name.EndsWith(Suffix, StringComparison.Ordinal) ? name[..^Suffix.Length] : name;

    /// <summary>
    /// Looks at public instance fields alone. A component that has only properties counts as a
    /// flag, and its values are not written.
    /// </summary>
    public static bool IsFlagComponent(IComponent component) =>
        component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Length == 0;

    /// <summary>
    /// Also true when the attribute is inherited from a base class, provided the attribute itself
    /// allows inheritance.
    /// </summary>
    public static bool IsHaveIgnoreSaveAttribute(object value) =>
        value.GetType().IsDefined(typeof(IgnoreSaveAttribute), inherit: true);

    /// <summary>
    /// The entity as a template. Names are the lookup's own, so the template loads back; a component whose fields
    /// cannot be written (links to live objects) is logged and left out.
    /// </summary>
    public EntityTemplate MakeEntityInfo(Entity entity, string templateName)
    {
        var template = new EntityTemplate { Name = templateName, Context = entity.contextInfo.name };
        // Names come from the entity's own context, while loading looks them up in the Game table,
        // so the round trip holds for Game entities.
        var names = entity.contextInfo.componentNames;
        var indices = entity.GetComponentIndices();
        // Sorted so that equal sets of components give the same order of names, whatever order
        // they were added in.
        Array.Sort(indices);
        foreach (var index in indices)
        {
            var component = entity.GetComponent(index);
            if (IsHaveIgnoreSaveAttribute(component))
                continue;
            var name = names[index];
            if (IsFlagComponent(component))
            {
                // Tags may still be null here; appending to null gives just the new text. Two
                // flags end up as "A,B,", and AddTagComponents accepts the last comma.
                template.Tags += name + ",";
                continue;
            }
            try
            {
                // The runtime type is passed on purpose: going by the IComponent interface, the
                // serializer would not write the component's own fields.
                var value = JsonSerializer.SerializeToElement(component, component.GetType(), _colorSettings);
                (template.Components ??= new Dictionary<string, JsonElement>(StringComparer.Ordinal))[name] = value;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                Log.Error("Template \"" + templateName + "\", field \"Components." + name + "\": cannot be written: " + e.Message);
            }
        }
        return template;
    }

    public string MakeEntityInfoJson(Entity entity, bool indented, string templateName)
    {
        var template = MakeEntityInfo(entity, templateName);
        // Options cannot be changed once they have been used, so a different indentation needs a
        // copy; the shared options serve when they already match.
        var options = indented == _colorSettings.WriteIndented
            ? _colorSettings
            : new JsonSerializerOptions(_colorSettings) { WriteIndented = indented };
        return JsonSerializer.Serialize(template, options);
    }

    /// <summary>
    /// Adds the saved entities to those already in the context and clears nothing first. A missing
    /// or unreadable file is logged and makes no entity.
    /// </summary>
    public void LoadEntitiesFromSaveFile(Contexts contexts, string saveFileName)
    {
        var file = _templateLoader.LoadSavedEntityFile(saveFileName);
        if (file == null)
        {
            Log.Error("no save file : " + saveFileName);
            return;
        }
        EntitiesSaveData? data;
        try
        {
            data = JsonSerializer.Deserialize<EntitiesSaveData>(file.Value.Text, _colorSettings);
        }
        catch (JsonException e)
        {
            Log.Error("Save file \"" + file.Value.Name + "\" cannot be read (" + GameJson.DescribePosition(e) + "): " + e.Message);
            return;
        }
        if (data != null)
        {
            foreach (var info in data.EntityInfos)
                MakeEntityFromEntityInfo(info, contexts);
        }
        Log.Info("LoadEntitiesFromSaveFile done!");
    }

    /// <summary>Saving a whole scene's entities is not offered.</summary>
    public void SaveAllEntitiesInScene(Contexts contexts, string saveFileName) { }
}
