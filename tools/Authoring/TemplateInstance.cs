using Engine;

namespace Authoring;

/// <summary>
/// Marks an object of an authored tree as an instance of a template: the document names the template and the
/// object's placement, not its contents. Its children stand in for the template's parts that the tree refers to.
/// </summary>
public sealed class TemplateInstance : Component
{
    public string Template = "";

    /// <summary>An object at the root of nothing that stands for an instance of <paramref name="template"/>.</summary>
    public static SceneObject Of(string template, string name)
    {
        var obj = SceneObject.CreateTemplate(name);
        obj.AddComponent<TemplateInstance>().Template = template;
        return obj;
    }

    /// <summary>The stand-in for the part at <paramref name="path"/> inside the instance, made on first use.</summary>
    public static SceneObject Part(SceneObject instance, string path)
    {
        var node = instance.Transform;
        foreach (var name in path.Split('/'))
            node = node.Find(name) ?? new SceneObject(name, node).Transform;
        return node.Object;
    }
}
