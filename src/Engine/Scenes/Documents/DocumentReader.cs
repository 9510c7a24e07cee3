/*
 * Turns JSON text into a tree of prepared objects by recursive descent. ReadFile loads the text,
 * Read parses it and checks the outline, ReadRoots walks the "objects" array, and ReadObject calls
 * itself for children and hands components and overrides to their own readers. Field values go
 * through ValueReader, which may leave a deferred value to be finished during the build. One
 * problem list, owned by the document, is passed down through the calls; a faulty part is noted
 * there and dropped while its siblings are still read. Unreadable is kept for a failure of the
 * file, the JSON or the outline.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads a scene or template document into a <see cref="PreparedDocument"/>. Touches no runtime state, so a
/// background load runs it on a worker thread. The format:
/// <code>
/// { "objects": [ {
///     "name": "Door", "id": "door", "tag": "Untagged", "layer": 0, "active": true,
///     "position": [0, 1, 0], "rotation": [0, 90, 0], "scale": [1, 2, 1],
///     "components": [ { "type": "MeshRenderer", "id": "doorMesh", "enabled": true, "fields": { "Shape": "Box" } } ],
///     "children": [ ... ] },
///   { "template": "Coin", "name": "Coin 1", "position": [3, 1, 0],
///     "overrides": [ { "path": "Sparkle", "active": false }, { "component": "Spinner", "fields": { "DegreesPerSecond": 45 } } ] } ] }
/// </code>
/// </summary>
internal static class DocumentReader
{
    static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Reads a document file; a missing or unreadable file is a problem of the document, never an exception.</summary>
    public static PreparedDocument ReadFile(string path, string file, IProgress<float>? progress = null)
    {
        string text;
        try
        {
            // Missing files and folders raise subclasses of IOException, so the filter below
            // covers them together with locked files and failed reads.
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure is stored twice because it has two readers: Unreadable becomes the
            // scene's LoadFailure, and the problem entry becomes a line in the log. The text
            // leaves out the file name since both of them put it in front.
            var failed = new PreparedDocument(file) { Unreadable = $"cannot be read: {e.Message}" };
            failed.Problems.Add(new DocumentPlace(file, ""), failed.Unreadable);
            return failed;
        }
        // Progress is shared out by stage: 0.1 once the text is loaded, 0.3 once it is parsed, and
        // the rest spread over the root objects.
        progress?.Report(0.1f);
        return Read(text, file, progress);
    }

    /// <summary>
    /// Works on text already in memory; the file argument is only a label for problem places. When
    /// the returned document has Unreadable set, its Roots are empty.
    /// </summary>
    public static PreparedDocument Read(string text, string file, IProgress<float>? progress = null)
    {
        var document = new PreparedDocument(file);
        var place = new DocumentPlace(file, "");
        JsonDocument json;
        try
        {
            json = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            document.Unreadable = $"is not valid JSON: {e.Message}";
            document.Problems.Add(place, document.Unreadable);
            return document;
        }
        // Elements read from a JsonDocument stop working once it is disposed. Everything kept must
        // therefore become strings, numbers or prepared nodes inside this block, and a custom
        // value reader must not hold on to the element it is given.
        using (json)
        {
            progress?.Report(0.3f);
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                document.Unreadable = "is not a document: a document is an object with \"objects\"";
                document.Problems.Add(place, "a document is an object with \"objects\"");
                return document;
            }
            bool hasObjects = false;
            foreach (var property in root.EnumerateObject())
            {
                // An "objects" key whose value is not an array falls to the same message as an
                // unknown key, which is why that message also says what the key should hold.
                if (property.Name == "objects" && property.Value.ValueKind == JsonValueKind.Array)
                {
                    hasObjects = true;
                    ReadRoots(property.Value, document, progress);
                }
                else
                    document.Problems.Add(place, $"a document has no key '{property.Name}' (it holds \"objects\", an array)");
            }
            // An empty array is a valid document without roots. With {"object": []} the misspelt
            // key is reported in the loop, and the document is then marked unreadable here.
            if (!hasObjects) document.Unreadable = "is not a document: it has no \"objects\" array";
        }
        progress?.Report(1f);
        return document;
    }

    static void ReadRoots(JsonElement objects, PreparedDocument document, IProgress<float>? progress)
    {
        int count = objects.GetArrayLength(), done = 0;
        foreach (var node in objects.EnumerateArray())
        {
            if (ReadObject(node, "", document.File, document.Problems) is { } prepared) document.Roots.Add(prepared);
            // The count cannot be zero inside the loop, and the product is a float before the
            // division, so nothing is cut to a whole number. Four roots report 0.475, 0.65, 0.825
            // and 1. A skipped root counts as done too.
            progress?.Report(0.3f + 0.7f * ++done / count);
        }
    }

    /// <summary>
    /// Returns null only when the node is not a JSON object; other faults are noted and leave a
    /// node with whatever could be read. The recursion is bounded because the parser, with its
    /// default depth limit, has already refused deeper nesting.
    /// </summary>
    static PreparedObject? ReadObject(JsonElement json, string parentPath, string file, DocumentProblems problems)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            problems.Add(new DocumentPlace(file, parentPath), "an object is written as a JSON object");
            return null;
        }
        // The name is looked up before the loop because keys may come in any order and each
        // problem needs the full path. A child "Handle" of "Door" gets the place "Door/Handle".
        // The fallback to the template name or "Object" serves places only: Settings.Name stays
        // null unless "name" is given.
        string name = TextOf(json, "name") ?? TextOf(json, "template") ?? "Object";
        var place = new DocumentPlace(file, parentPath.Length == 0 ? name : $"{parentPath}/{name}");
        var node = new PreparedObject(place);
        JsonElement? overrides = null;
        foreach (var property in json.EnumerateObject())
        {
            var value = property.Value;
            switch (property.Name)
            {
                case "id": node.Id = Text(value, place, "id", problems); break;
                case "template": node.Template = Text(value, place, "template", problems); break;
                // Kept for after the loop, since "template" may be written after "overrides" and
                // decides whether they are allowed.
                case "overrides": overrides = value; break;
                case "components":
                    foreach (var item in Items(value, place, "components", problems))
                        if (ReadComponent(item, place, problems) is { } component) node.Components.Add(component);
                    break;
                case "children":
                    foreach (var item in Items(value, place, "children", problems))
                        if (ReadObject(item, place.ObjectPath, file, problems) is { } child) node.Children.Add(child);
                    break;
                default:
                    // The result says whether the key is known, not whether its value was good, so
                    // a bad value is reported once, inside TryReadSetting, and not again here.
                    if (!TryReadSetting(property, node.Settings, place, problems))
                        problems.Add(place, $"an object has no key '{property.Name}'");
                    break;
            }
        }
        if (overrides is { } list)
        {
            if (node.Template == null) problems.Add(place, "\"overrides\" belong to template instances (\"template\": name)");
            else
                foreach (var item in Items(list, place, "overrides", problems))
                    if (ReadOverride(item, place, problems) is { } change) node.Overrides.Add(change);
        }
        return node;
    }

    static PreparedComponent? ReadComponent(JsonElement json, DocumentPlace objectPlace, DocumentProblems problems)
    {
        // The kind is tested first because looking up a property on anything but an object throws.
        // The type must be known before the loop, as "fields" can only be read against it and may
        // come before "type".
        if (json.ValueKind != JsonValueKind.Object || TextOf(json, "type") is not { } typeName)
        {
            problems.Add(objectPlace, "a component is an object with a \"type\"");
            return null;
        }
        var type = ContentTypes.Find(typeName, typeof(Component), out var problem);
        // The place takes the type name as written, so a type that is not found is still named in
        // the problem below.
        var place = objectPlace.InComponent(typeName);
        if (type == null)
        {
            problems.Add(place, $"skipped: {problem}");
            return null;
        }
        var component = new PreparedComponent(type, place);
        foreach (var property in json.EnumerateObject())
        {
            switch (property.Name)
            {
                case "type": break;
                case "id": component.Id = Text(property.Value, place, "id", problems); break;
                // A value that is not a boolean is reported and leaves the component enabled, the
                // same as leaving the key out.
                case "enabled": component.Enabled = Flag(property.Value, place, "enabled", problems) ?? true; break;
                case "fields": ReadFieldsInto(property.Value, type, place, problems, component.Fields); break;
                default: problems.Add(place, $"a component has no key '{property.Name}'"); break;
            }
        }
        return component;
    }

    static PreparedOverride? ReadOverride(JsonElement json, DocumentPlace instancePlace, DocumentProblems problems)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            problems.Add(instancePlace, "an override is written as a JSON object");
            return null;
        }
        // An empty or absent path means the instance itself. For the instance "Coin 1", the path
        // "Sparkle" gives the place "Coin 1/Sparkle".
        string path = TextOf(json, "path") ?? "";
        var place = path.Length == 0 ? instancePlace : instancePlace with { ObjectPath = $"{instancePlace.ObjectPath}/{path}" };
        // The override keeps the place of the object alone; the component name is added afterwards
        // to the local place, which then serves the problems and fields read below.
        var change = new PreparedOverride(path, place);
        if (TextOf(json, "component") is { } typeName)
        {
            change.ComponentType = ContentTypes.Find(typeName, typeof(Component), out var problem);
            place = place.InComponent(typeName);
            if (change.ComponentType == null)
            {
                // The whole override is dropped when its component type is not found, including
                // object settings such as "active" written beside it.
                problems.Add(place, $"override skipped: {problem}");
                return null;
            }
        }
        foreach (var property in json.EnumerateObject())
        {
            switch (property.Name)
            {
                case "path" or "component": break;
                // These guarded cases must stand before the plain "enabled" or "fields" case,
                // which catches the same keys when no component was named. Unlike a component's
                // flag, a bad value stays null here, meaning no change.
                case "enabled" when change.ComponentType != null: change.Enabled = Flag(property.Value, place, "enabled", problems); break;
                case "fields" when change.ComponentType != null:
                    ReadFieldsInto(property.Value, change.ComponentType, place, problems, change.Fields);
                    break;
                case "enabled" or "fields":
                    problems.Add(place, $"\"{property.Name}\" in an override needs a \"component\"");
                    break;
                default:
                    if (!TryReadSetting(property, change.Settings, place, problems))
                        problems.Add(place, $"an override has no key '{property.Name}'");
                    break;
            }
        }
        return change;
    }

    /// <summary>
    /// Appends to the caller's list, and adds nothing when the value is not an object.
    /// </summary>
    static void ReadFieldsInto(JsonElement json, Type type, DocumentPlace place, DocumentProblems problems, List<PreparedField> into)
    {
        if (json.ValueKind != JsonValueKind.Object) problems.Add(place, "\"fields\" is an object of field values");
        else into.AddRange(ValueReader.ReadFields(json, type, place, problems));
    }

    /// <summary>Reads name, tag, layer, active, position, rotation or scale; false for any other key.</summary>
    static bool TryReadSetting(JsonProperty property, ObjectSettings settings, DocumentPlace place, DocumentProblems problems)
    {
        var value = property.Value;
        // True means the key was recognised. A value that does not fit is reported here and its
        // setting stays null, so ApplyTo leaves the object's own value alone.
        switch (property.Name)
        {
            case "name": settings.Name = Text(value, place, "name", problems); return true;
            case "tag": settings.Tag = Text(value, place, "tag", problems); return true;
            case "active": settings.Active = Flag(value, place, "active", problems); return true;
            case "layer":
                // TryGetInt32 throws for a value that is not a number, so the kind is checked
                // first. Both 2.5 and 32 are refused.
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int layer) && layer is >= 0 and <= 31) settings.Layer = layer;
                else problems.Add(place, $"the layer {value.GetRawText()} is not a whole number from 0 to 31");
                return true;
            case "position":
                if (ValueReader.TryFloats(value, 3, 3, out var p)) settings.Position = new Vector3(p[0], p[1], p[2]);
                else problems.Add(place, $"a position is [x, y, z] of finite numbers, not {value.GetRawText()}");
                return true;
            case "rotation":
                if (ValueReader.TryRotation(value, out var rotation)) settings.Rotation = rotation;
                else problems.Add(place, $"a rotation is [x, y, z] in degrees or [x, y, z, w] of finite numbers, not {value.GetRawText()}");
                return true;
            case "scale":
                // A single number scales all three axes alike: 2 becomes (2, 2, 2).
                if (ValueReader.TryFloat(value, out float uniform)) settings.Scale = new Vector3(uniform);
                else if (ValueReader.TryFloats(value, 3, 3, out var s)) settings.Scale = new Vector3(s[0], s[1], s[2]);
                else problems.Add(place, $"a scale is a finite number or [x, y, z], not {value.GetRawText()}");
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A value of the wrong kind is reported and gives an empty sequence, so callers can loop over
    /// the result without a check.
    /// </summary>
    static IEnumerable<JsonElement> Items(JsonElement json, DocumentPlace place, string key, DocumentProblems problems)
    {
        if (json.ValueKind == JsonValueKind.Array) return json.EnumerateArray();
        problems.Add(place, $"\"{key}\" is an array");
        return [];
    }

    /// <summary>
    /// Looks ahead without reporting: a missing key and a value that is not a string both give
    /// null. The element must be an object, or the lookup throws.
    /// </summary>
    static string? TextOf(JsonElement json, string key) =>
        json.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// The reporting counterpart of TextOf, for a key already found by the loops.
    /// </summary>
    static string? Text(JsonElement json, DocumentPlace place, string key, DocumentProblems problems)
    {
        if (json.ValueKind == JsonValueKind.String) return json.GetString();
        problems.Add(place, $"\"{key}\" is a string");
        return null;
    }

    /// <summary>
    /// Only the JSON literals count, so "true" in quotes and 1 are refused. Null keeps a refused
    /// value apart from a real false.
    /// </summary>
    static bool? Flag(JsonElement json, DocumentPlace place, string key, DocumentProblems problems)
    {
        if (json.ValueKind is JsonValueKind.True or JsonValueKind.False) return json.GetBoolean();
        problems.Add(place, $"\"{key}\" is true or false");
        return null;
    }
}
