using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.UI;

namespace Authoring;

/// <summary>
/// Writes trees of live scene objects as a scene or template document: each object's name, tag, layer, activation and
/// transform, and each component, by its full type name, with the fields that differ from those of a new instance of
/// its type. References inside the trees become {"$ref": id} (objects that are referenced get ids from their names);
/// an object marked as a <see cref="TemplateInstance"/> is written as an instance of its template, and references into
/// it go by path. Materials, sprites, clips, data assets and templates outside the trees are named with
/// {"$asset": name}; event lists keep their calls. Read-only fields are wiring that code makes and are left out. A
/// value the document format cannot hold stops the writer with the field that holds it.
/// </summary>
public sealed class DocumentWriter
{
    readonly Dictionary<SceneObject, string> _ids = new();
    readonly HashSet<string> _usedIds = new(StringComparer.Ordinal);
    readonly HashSet<SceneObject> _inTree = new();
    readonly Dictionary<Type, object> _defaults = new();
    readonly bool _inlineMaterials;

    DocumentWriter(bool inlineMaterials) => _inlineMaterials = inlineMaterials;

    public static string Write(SceneObject root, string comment) => Write([root], comment);

    /// <param name="inlineMaterials">Write each material's settings in place; otherwise a material is named, as a file of content/materials.</param>
    public static string Write(IReadOnlyList<SceneObject> roots, string comment, bool inlineMaterials = false)
    {
        var writer = new DocumentWriter(inlineMaterials);
        foreach (var root in roots) writer.Collect(root);
        foreach (var root in roots) writer.Collect(root, collectReferences: true);
        var text = new StringBuilder($"// {comment}\n{{\n  \"objects\": [\n");
        for (int i = 0; i < roots.Count; i++)
        {
            writer.WriteObject(text, roots[i], "    ");
            text.Append(i < roots.Count - 1 ? ",\n" : "\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    void Collect(SceneObject obj, bool collectReferences = false)
    {
        if (!collectReferences) _inTree.Add(obj);
        else if (IsInstance(obj, out _)) return;
        else
            foreach (var component in obj.Components)
                foreach (var field in WrittenFields(component))
                    NoteReferences(field.GetValue(component));
        foreach (var child in obj.Transform.Children) Collect(child.Object, collectReferences);
    }

    static bool IsInstance(SceneObject obj, out string template)
    {
        template = obj.GetComponent<TemplateInstance>()?.Template ?? "";
        return template.Length > 0;
    }

    /// <summary>The template instance <paramref name="obj"/> lies inside (itself excluded), with its path from the instance's root.</summary>
    static (SceneObject Instance, string Path)? InsideInstance(SceneObject obj)
    {
        var path = new List<string>();
        for (var node = obj.Transform; node.Parent != null; node = node.Parent)
        {
            path.Insert(0, node.Object.Name);
            if (IsInstance(node.Parent.Object, out _)) return (node.Parent.Object, string.Join('/', path));
        }
        return null;
    }

    void NoteReferences(object? value)
    {
        switch (value)
        {
            case SceneObject or Transform or Component:
                var target = ObjectOf(value);
                if (_inTree.Contains(target)) IdOf(InsideInstance(target)?.Instance ?? target);
                break;
            case EventList events:
                foreach (var call in events.Calls)
                {
                    NoteReferences(call.Target);
                    NoteReferences(call.Argument);
                }
                break;
            case IList list:
                foreach (var item in list) NoteReferences(item);
                break;
        }
    }

    string IdOf(SceneObject obj)
    {
        if (_ids.TryGetValue(obj, out var id)) return id;
        if (!_inTree.Contains(obj)) throw new InvalidOperationException($"'{obj.Name}' is referenced but lies outside the written tree.");
        string stem = new string(obj.Name.Where(char.IsLetterOrDigit).ToArray());
        if (stem.Length == 0) stem = "object";
        stem = char.ToLowerInvariant(stem[0]) + stem[1..];
        id = stem;
        for (int n = 2; !_usedIds.Add(id); n++) id = stem + n;
        return _ids[obj] = id;
    }

    /// <summary>An object's own keys on a line, then one line per component and its children indented below.</summary>
    void WriteObject(StringBuilder text, SceneObject obj, string indent)
    {
        string inner = indent + "  ";
        text.Append(indent).Append("{\n").Append(inner).Append(Spaced(Compact(json => WriteObjectKeys(json, obj))).TrimStart('{').TrimEnd('}').Trim());
        if (IsInstance(obj, out _))
        {
            text.Append('\n').Append(indent).Append('}');
            return;
        }
        if (obj.Components.Count > 0)
        {
            text.Append(",\n").Append(inner).Append("\"components\": [\n");
            for (int i = 0; i < obj.Components.Count; i++)
            {
                var component = obj.Components[i];
                text.Append(inner).Append("  ").Append(Spaced(Compact(json => WriteComponent(json, component))));
                text.Append(i < obj.Components.Count - 1 ? ",\n" : "\n");
            }
            text.Append(inner).Append(']');
        }
        var children = obj.Transform.Children;
        if (children.Count > 0)
        {
            text.Append(",\n").Append(inner).Append("\"children\": [\n");
            for (int i = 0; i < children.Count; i++)
            {
                WriteObject(text, children[i].Object, inner + "  ");
                text.Append(i < children.Count - 1 ? ",\n" : "\n");
            }
            text.Append(inner).Append(']');
        }
        text.Append('\n').Append(indent).Append('}');
    }

    void WriteObjectKeys(Utf8JsonWriter json, SceneObject obj)
    {
        json.WriteStartObject();
        if (IsInstance(obj, out var template)) json.WriteString("template", template);
        json.WriteString("name", obj.Name);
        if (_ids.TryGetValue(obj, out var id)) json.WriteString("id", id);
        if (obj.Tag != SceneObject.Untagged) json.WriteString("tag", obj.Tag);
        if (obj.Layer != 0) json.WriteNumber("layer", obj.Layer);
        if (!obj.ActiveSelf) json.WriteBoolean("active", false);
        WriteTransform(json, obj.Transform);
        json.WriteEndObject();
    }

    /// <summary>
    /// Sets the local pose of <paramref name="root"/> and of everything under it, and the numbers its components hold
    /// (a collider's size and centre), to what its written document reads back as, so what a builder works out from the
    /// objects themselves (a baked navigation surface) matches the loaded scene to the last bit. Writing the objects
    /// afterwards writes the same text.
    /// </summary>
    public static void SnapToDocument(Transform root)
    {
        root.LocalPosition = Snapped(root.LocalPosition);
        if (root.LocalRotation != Quaternion.Identity) root.LocalRotation = MathX.Euler(Snapped(MathX.ToEuler(root.LocalRotation)));
        root.LocalScale = Snapped(root.LocalScale);
        foreach (var component in root.Object.Components) SnapNumbers(component);
        foreach (var child in root.Children) SnapToDocument(child);
    }

    static void SnapNumbers(Component component)
    {
        foreach (var field in WrittenFields(component))
        {
            object? snapped = field.GetValue(component) switch
            {
                float real => (float)Rounded(real),
                Vector2 v => new Vector2((float)Rounded(v.X), (float)Rounded(v.Y)),
                Vector3 v => Snapped(v),
                _ => null,
            };
            if (snapped != null) field.SetValue(component, snapped);
        }
    }

    static Vector3 Snapped(Vector3 v) => new((float)Rounded(v.X), (float)Rounded(v.Y), (float)Rounded(v.Z));

    static void WriteTransform(Utf8JsonWriter json, Transform transform)
    {
        if (transform.LocalPosition != Vector3.Zero) WriteNumbers(json, "position", transform.LocalPosition.X, transform.LocalPosition.Y, transform.LocalPosition.Z);
        if (transform.LocalRotation != Quaternion.Identity)
        {
            var euler = MathX.ToEuler(transform.LocalRotation);
            WriteNumbers(json, "rotation", euler.X, euler.Y, euler.Z);
        }
        if (transform.LocalScale != Vector3.One) WriteNumbers(json, "scale", transform.LocalScale.X, transform.LocalScale.Y, transform.LocalScale.Z);
    }

    static string Compact(Action<Utf8JsonWriter> write)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            write(json);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Compact JSON with a space after every colon and comma outside strings, as the hand-written documents read.</summary>
    static string Spaced(string compact)
    {
        var text = new StringBuilder(compact.Length + compact.Length / 4);
        bool inString = false, escaped = false;
        foreach (char c in compact)
        {
            text.Append(c);
            if (inString)
            {
                if (escaped) escaped = false;
                else if (c == '\\') escaped = true;
                else if (c == '"') inString = false;
            }
            else if (c == '"') inString = true;
            else if (c is ':' or ',') text.Append(' ');
        }
        return text.ToString();
    }

    void WriteComponent(Utf8JsonWriter json, Component component)
    {
        json.WriteStartObject();
        json.WriteString("type", TypeName(component.GetType()));
        if (component is Behaviour { Enabled: false }) json.WriteBoolean("enabled", false);
        var fresh = DefaultOf(component.GetType());
        var fields = WrittenFields(component).Where(f => !SameValue(f.GetValue(component), f.GetValue(fresh))).ToList();
        if (fields.Count > 0)
        {
            json.WriteStartObject("fields");
            foreach (var field in fields)
            {
                json.WritePropertyName(DocumentName(field));
                WriteValue(json, field.GetValue(component), $"{component.Object.Name}/{component.GetType().Name}.{field.Name}");
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    /// <summary>The name a document gives the type: its full name, so two types of one short name stay apart.</summary>
    static string TypeName(Type type) => (type.FullName ?? type.Name).Replace('+', '.');

    /// <summary>A field's name in a document; an auto-property's field goes by the property's name.</summary>
    static string DocumentName(FieldInfo field)
    {
        const string suffix = ">k__BackingField";
        return field.Name.StartsWith('<') && field.Name.EndsWith(suffix, StringComparison.Ordinal) ? field.Name[1..^suffix.Length] : field.Name;
    }

    static IEnumerable<FieldInfo> WrittenFields(Component component) =>
        ObjectCopier.FieldsOf(component.GetType()).Where(f => !f.IsInitOnly);

    object DefaultOf(Type type)
    {
        if (!_defaults.TryGetValue(type, out var fresh)) _defaults[type] = fresh = Activator.CreateInstance(type)!;
        return fresh;
    }

    static bool SameValue(object? a, object? b) => (a, b) switch
    {
        (null, null) => true,
        (EventList x, EventList y) => x.Calls.Count == 0 && y.Calls.Count == 0,
        (IList x, IList y) => x.Count == y.Count && Enumerable.Range(0, x.Count).All(i => SameValue(x[i], y[i])),
        _ => Equals(a, b) || IsPlainRecord(a) && a!.GetType() == b?.GetType() && SameFields(a, b),
    };

    /// <summary>A value kept by its fields rather than by identity: not a scene object, component or asset.</summary>
    static bool IsPlainRecord(object? value) =>
        value != null && value.GetType().IsClass && value is not (SceneObject or Transform or Component or DataAsset or Material or AudioClip or Sprite or string);

    static bool SameFields(object a, object b) =>
        a.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => SameValue(f.GetValue(a), f.GetValue(b)));

    void WriteValue(Utf8JsonWriter json, object? value, string where)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int whole: json.WriteNumberValue(whole); break;
            case float real: json.WriteNumberValue(Rounded(real)); break;
            case string text: json.WriteStringValue(text); break;
            case Enum named: json.WriteStringValue(named.ToString()); break;
            case Vector2 v: WriteNumbers(json, null, v.X, v.Y); break;
            case Vector3 v: WriteNumbers(json, null, v.X, v.Y, v.Z); break;
            case Color color: WriteColor(json, color); break;
            case Sprite sprite: WriteAsset(json, sprite.Name); break;
            case AudioClip clip: WriteAsset(json, clip.Name); break;
            case DataAsset asset: WriteAsset(json, asset.Name); break;
            case Material material when !_inlineMaterials: WriteAsset(json, material.Name); break;
            case Material material: WriteMaterial(json, material); break;
            case SceneObject or Transform: WriteReference(json, ObjectOf(value), null, where); break;
            case Component component: WriteReference(json, component.Object, component.GetType(), where); break;
            case EventList events: WriteEvents(json, events, where); break;
            case IList list:
                json.WriteStartArray();
                foreach (var item in list) WriteValue(json, item, where);
                json.WriteEndArray();
                break;
            default: throw new NotSupportedException($"{where} holds a {value.GetType().Name}, which a document cannot hold.");
        }
    }

    void WriteEvents(Utf8JsonWriter json, EventList events, string where)
    {
        json.WriteStartArray();
        foreach (var call in events.Calls)
        {
            if (call.Target == null) throw new InvalidOperationException($"{where} has a call of '{call.Method}' without a target.");
            json.WriteStartObject();
            json.WritePropertyName("target");
            WriteReference(json, call.Target.Object, call.Target.GetType(), where);
            json.WriteString("method", call.Method);
            if (call.HasArgument)
            {
                json.WritePropertyName("argument");
                WriteValue(json, call.Argument, where);
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>An object or component of the trees, inside a template instance by path; a template outside them by name.</summary>
    void WriteReference(Utf8JsonWriter json, SceneObject target, Type? componentType, string where)
    {
        if (!_inTree.Contains(target))
        {
            if (!target.IsTemplate || target.Transform.Parent != null)
                throw new InvalidOperationException($"{where} refers to '{target.Name}', which lies outside the written trees and is no template.");
            WriteAsset(json, target.Name);
            return;
        }
        json.WriteStartObject();
        if (InsideInstance(target) is { } inside)
        {
            json.WriteString("$ref", IdOf(inside.Instance));
            json.WriteString("path", inside.Path);
        }
        else json.WriteString("$ref", IdOf(target));
        if (componentType != null) json.WriteString("component", TypeName(componentType));
        json.WriteEndObject();
    }

    static void WriteMaterial(Utf8JsonWriter json, Material material)
    {
        json.WriteStartObject();
        json.WriteString("Name", material.Name);
        json.WritePropertyName("Color");
        WriteColor(json, material.Color);
        if (material.Emission != Color.Black)
        {
            json.WritePropertyName("Emission");
            WriteColor(json, material.Emission);
        }
        if (material.Transparent) json.WriteBoolean("Transparent", true);
        if (material.Unlit) json.WriteBoolean("Unlit", true);
        json.WriteEndObject();
    }

    static void WriteAsset(Utf8JsonWriter json, string name)
    {
        json.WriteStartObject();
        json.WriteString("$asset", name);
        json.WriteEndObject();
    }

    /// <summary>Colours made of whole bytes read best as hex; tints beyond 1 stay numbers.</summary>
    static void WriteColor(Utf8JsonWriter json, Color color)
    {
        Span<float> channels = [color.R, color.G, color.B, color.A];
        var hex = new StringBuilder("#");
        foreach (var channel in channels)
        {
            float bytes = channel * 255f;
            if (bytes < -0.01f || bytes > 255.01f || MathF.Abs(bytes - MathF.Round(bytes)) > 0.01f)
            {
                WriteNumbers(json, null, color.R, color.G, color.B, color.A);
                return;
            }
            hex.Append(((int)MathF.Round(bytes)).ToString("X2"));
        }
        json.WriteStringValue(hex.ToString());
    }

    static void WriteNumbers(Utf8JsonWriter json, string? name, params float[] values)
    {
        if (name != null) json.WriteStartArray(name);
        else json.WriteStartArray();
        foreach (var value in values) json.WriteNumberValue(Rounded(value));
        json.WriteEndArray();
    }

    /// <summary>Four decimals keep layouts exact enough and the committed file stable from run to run.</summary>
    static double Rounded(float value) => Math.Round(value, 4) is var r && r == 0 ? 0 : r;

    static SceneObject ObjectOf(object value) => value switch
    {
        SceneObject obj => obj,
        Transform transform => transform.Object,
        Component component => component.Object,
        _ => throw new ArgumentException("not a scene object", nameof(value)),
    };
}
