namespace Engine;

/// <summary>
/// The component types a downloaded template may name. Remote templates are pure data: a document that names any
/// other type, or instances a built-in template, is refused whole.
/// </summary>
public static class RemoteTemplateTypes
{
    static readonly object Gate = new();
    static readonly HashSet<Type> Allowed = [typeof(MeshRenderer), typeof(ParticleEffect)];

    public static void Allow<T>() where T : Component
    {
        lock (Gate) Allowed.Add(typeof(T));
    }

    public static bool IsAllowed(Type type)
    {
        lock (Gate) return Allowed.Contains(type);
    }

    /// <summary>What makes a read document unfit to be a remote template; empty when it is fit.</summary>
    internal static List<string> Problems(PreparedDocument document)
    {
        var problems = new List<string>(document.Problems.Messages);
        if (document.Roots.Count != 1) problems.Add($"a template has exactly one root object, not {document.Roots.Count}");
        foreach (var root in document.Roots) Check(root, problems);
        return problems;
    }

    static void Check(PreparedObject node, List<string> problems)
    {
        if (node.Template != null) problems.Add($"{node.Place}: instances the template '{node.Template}'; a remote template may not");
        foreach (var component in node.Components)
            if (!IsAllowed(component.Type)) problems.Add($"{component.Place}: the type {component.Type.FullName} may not be named by a remote template");
        foreach (var child in node.Children) Check(child, problems);
    }
}
