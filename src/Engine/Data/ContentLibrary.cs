/*
 * Turns content names into live objects through one cache per kind: a lookup tries the cache, has
 * TryFile locate the JSON file, hands it to that kind's reader and stores the result, null
 * included. Readers of templates and data assets receive this library, so a reference inside a
 * document can come back through Asset and load further content in the middle of a load. Much of
 * the code therefore deals with re-entry and cycles. Sounds and interface sprites are looked up
 * elsewhere and not cached here. The caches have no lock, so calls must not overlap on several
 * threads.
 */
namespace Engine;

/// <summary>
/// The running host's built-in content, loaded by name on first use and kept: templates (content/templates),
/// data assets (content/data), materials (content/materials) and, for documents, the synthesised sound clips of
/// <see cref="SoundLibrary"/> and the sprites of the interface atlas. A name that is missing or broken is logged and answered with null, never an exception.
/// </summary>
public sealed class ContentLibrary : EngineSystem
{
    public override int Order => FrameOrder.NoFrameWork;

    /// <summary>
    /// A null value means the name was tried and failed. Later requests get that null without
    /// touching the disk or reporting again, until Folder is set.
    /// </summary>
    readonly Dictionary<string, SceneObject?> _templates = new(StringComparer.Ordinal);
    /// <summary>
    /// Names whose build is still on the call stack. If A holds an instance of B and B one of A,
    /// the second request for A finds its name here and stops the recursion.
    /// </summary>
    readonly HashSet<string> _templatesBeingBuilt = new(StringComparer.Ordinal);
    readonly Dictionary<string, DataAsset?> _dataAssets = new(StringComparer.Ordinal);
    readonly Dictionary<string, Material?> _materials = new(StringComparer.Ordinal);
    readonly Dictionary<string, UI.ImageAtlas?> _atlases = new(StringComparer.Ordinal);
    ContentFolder _folder = ContentFolder.Default;

    /// <summary>Where the content is read from; changing it forgets what was loaded.</summary>
    public ContentFolder Folder
    {
        get => _folder;
        set
        {
            // The new folder is in place before the caches are emptied, so anything loaded from
            // here on comes from it. Objects already handed out stay with their holders, and the
            // next request for the same name yields a different instance.
            _folder = value;
            _templates.Clear();
            _materials.Clear();
            _atlases.Clear();
            UnloadDataAssets();
        }
    }

    /// <summary>The template object of a name, built from its document once; spawn copies of it.</summary>
    public SceneObject? Template(string name) => Template(name, new DocumentPlace($"template '{name}'", ""), null);

    /// <summary>
    /// The cast cannot hide a wrong type: the overload called here has already logged the mismatch
    /// and returned null.
    /// </summary>
    public T? DataAsset<T>(string name) where T : DataAsset => DataAsset(name, typeof(T), null, null) as T;

    public Material? Material(string name) => Material(name, null, null);

    /// <summary>A sprite atlas of content/ui by the name of its index (e.g. "ui" for ui.json and ui.png), loaded once.</summary>
    public UI.ImageAtlas? Atlas(string name) => Atlas(name, new DocumentPlace($"atlas '{name}'", ""), null);

    UI.ImageAtlas? Atlas(string name, DocumentPlace usedAt, DocumentProblems? problems)
    {
        if (_atlases.TryGetValue(name, out var known)) return known;
        UI.ImageAtlas? atlas = null;
        if (TryFile(ContentFolder.Pictures, name, usedAt, problems, out var path, out _)) atlas = UI.ImageAtlas.Load(path);
        _atlases[name] = atlas;
        return atlas;
    }

    /// <summary>
    /// Returns the shared cached object, not a copy. An instance nested in itself yields null for
    /// the inner request only, which is not cached; the outer build carries on and stores its own
    /// result.
    /// </summary>
    internal SceneObject? Template(string name, DocumentPlace usedAt, DocumentProblems? problems)
    {
        if (_templates.TryGetValue(name, out var known)) return known;
        if (!_templatesBeingBuilt.Add(name))
        {
            Report(problems, usedAt, $"the template '{name}' contains an instance of itself");
            return null;
        }
        try
        {
            var template = BuildTemplate(name, usedAt, problems);
            _templates[name] = template;
            return template;
        }
        finally
        {
            // Runs even when the build throws. Otherwise the name would stay marked, and each
            // later request would be refused as a self-reference.
            _templatesBeingBuilt.Remove(name);
        }
    }

    SceneObject? BuildTemplate(string name, DocumentPlace usedAt, DocumentProblems? problems)
    {
        if (!TryFile(ContentFolder.Templates, name, usedAt, problems, out var path, out var file)) return null;
        var document = DocumentReader.ReadFile(path, file);
        // The check also protects the [0] below, which needs a root to exist. A document with 0 or
        // 2 roots is logged and gives null.
        if (document.Roots.Count != 1)
        {
            document.Problems.Add(new DocumentPlace(file, ""), $"a template has exactly one root object, not {document.Roots.Count}");
            document.Problems.LogAll();
            return null;
        }
        return DocumentBuilder.Build(document, this)[0];
    }

    internal DataAsset? DataAsset(string name, Type type, DocumentPlace? usedAt, DocumentProblems? problems)
    {
        var place = usedAt ?? new DocumentPlace($"data asset '{name}'", "");
        if (!_dataAssets.TryGetValue(name, out var asset))
        {
            // Claims the name before reading. The reader's callback then replaces this null with
            // the new instance before its fields are read, so with A naming B and B naming A, B
            // receives the same A, though A's fields may still be incomplete.
            _dataAssets[name] = null;
            if (TryFile(ContentFolder.Data, name, place, problems, out var path, out var file))
                asset = DataAssetReader.Read(path, file, name, this, loaded => _dataAssets[name] = loaded);
            // Stores the final outcome, which also withdraws a registered instance if reading
            // failed after the callback.
            _dataAssets[name] = asset;
            // Runs after the cache is filled, so a hook that asks for this name gets the instance
            // instead of starting another load.
            asset?.RunLoaded();
        }
        // The type is checked on each request, not at load. A mismatch returns null and is
        // reported each time, while the asset stays cached for callers asking for a fitting type.
        if (asset == null || type.IsInstanceOfType(asset)) return asset;
        Report(problems, place, $"the data asset '{name}' is a {asset.GetType().Name}, not a {type.Name}");
        return null;
    }

    internal Material? Material(string name, DocumentPlace? usedAt, DocumentProblems? problems)
    {
        if (_materials.TryGetValue(name, out var known)) return known;
        var place = usedAt ?? new DocumentPlace($"material '{name}'", "");
        Material? material = null;
        if (TryFile(ContentFolder.Materials, name, place, problems, out var path, out var file))
        {
            // Faults inside the material file go to their own list and are logged against that
            // file. The caller's list receives just the lookup failures from TryFile.
            var read = new DocumentProblems();
            if (TryReadMaterial(path, file, read) is { } loaded)
            {
                material = loaded;
                material.Name = name;
            }
            read.LogAll();
        }
        _materials[name] = material;
        return material;
    }

    static Material? TryReadMaterial(string path, string file, DocumentProblems problems)
    {
        try
        {
            // The parsed document is disposed on return, so the material must not keep any
            // JsonElement from it.
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
            return MaterialReader.Read(json.RootElement);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            problems.Add(new DocumentPlace(file, ""), $"is not a material: {e.Message}");
            return null;
        }
    }

    /// <summary>An asset named in a document, found by the field's type.</summary>
    internal object? Asset(string name, Type type, DocumentPlace usedAt, DocumentProblems problems)
    {
        // Data assets match by base class, so a field may be typed as any subclass; the engine
        // types below must match exactly.
        if (typeof(DataAsset).IsAssignableFrom(type)) return DataAsset(name, type, usedAt, problems);
        if (type == typeof(SceneObject)) return Template(name, usedAt, problems);
        if (type == typeof(Material)) return Material(name, usedAt, problems);
        if (type == typeof(AudioClip)) return Clip(name, usedAt, problems);
        if (type == typeof(UI.Sprite)) return name.Contains('/') ? AtlasSprite(name, usedAt, problems) : InterfaceSprite(name, usedAt, problems);
        if (type == typeof(UI.ImageAtlas)) return Atlas(name, usedAt, problems);
        // True with a null asset means the type can be named but this name is unknown, which
        // differs from an unsupported type.
        if (NamedAssets.TryResolve(type, name, out var asset))
        {
            if (asset == null) problems.Add(usedAt, $"no {type.Name} is named '{name}'");
            return asset;
        }
        problems.Add(usedAt, $"assets of type {type.Name} cannot be named in documents");
        return null;
    }

    static AudioClip? Clip(string name, DocumentPlace usedAt, DocumentProblems problems)
    {
        if (SoundLibrary.Contains(name)) return SoundLibrary.Get(name);
        problems.Add(usedAt, $"there is no sound named '{name}' in {SoundRecipes.File}");
        return null;
    }

    /// <summary>A sprite of the interface atlas the running host's theme draws with.</summary>
    /// <summary>A sprite named "atlas/sprite": the sprite of an atlas of content/ui other than the interface's.</summary>
    UI.Sprite? AtlasSprite(string name, DocumentPlace usedAt, DocumentProblems problems)
    {
        // Splits at the last slash, since atlas names may contain sub-folders: "menus/main/ok" is
        // sprite "ok" of atlas "menus/main".
        int slash = name.LastIndexOf('/');
        var atlas = Atlas(name[..slash], usedAt, problems);
        var sprite = atlas?.Find(name[(slash + 1)..]);
        // Reported only when the atlas was found, because a missing atlas is reported by its own
        // lookup.
        if (atlas != null && sprite == null) problems.Add(usedAt, $"the atlas '{name[..slash]}' has no sprite '{name[(slash + 1)..]}'");
        return sprite;
    }

    static UI.Sprite? InterfaceSprite(string name, DocumentPlace usedAt, DocumentProblems problems)
    {
        var atlas = Runtime.Current.System<UI.UiSystem>().Theme.Atlas;
        var sprite = atlas?.Find(name);
        if (sprite == null) problems.Add(usedAt, atlas == null ? $"there is no interface atlas to find the sprite '{name}' in" : $"the interface atlas has no sprite '{name}'");
        return sprite;
    }

    /// <summary>
    /// On success path is the file to open, while file is a short label for messages: kind "data"
    /// and name "enemies/orc" give "data/enemies/orc.json". A refused name leaves path empty.
    /// </summary>
    bool TryFile(string kind, string name, DocumentPlace usedAt, DocumentProblems? problems, out string path, out string file)
    {
        file = $"{kind}/{name}.json";
        path = _folder.PathOf(kind, name) ?? "";
        if (path.Length == 0)
        {
            Report(problems, usedAt, $"'{name}' is not a name inside the content folder");
            return false;
        }
        if (File.Exists(path)) return true;
        Report(problems, usedAt, $"there is no {file} in {_folder.Root}");
        return false;
    }

    static void Report(DocumentProblems? problems, DocumentPlace place, string message)
    {
        // Document loads pass a list that collects problems; direct calls pass null, and the
        // message is logged at once.
        if (problems != null) problems.Add(place, message);
        else Log.Error($"{place}: {message}");
    }

    void UnloadDataAssets()
    {
        // Hooks run before the cache is cleared; failed names hold null and are skipped.
        foreach (var asset in _dataAssets.Values) asset?.RunUnloaded();
        _dataAssets.Clear();
    }

    protected override void OnShutdown() => UnloadDataAssets();
}
