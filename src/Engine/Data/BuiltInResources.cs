namespace Engine;

/// <summary>The running host's built-in content by name: data assets, templates and materials (see <see cref="ContentLibrary"/>).</summary>
public static class BuiltInResources
{
    static ContentLibrary Library => Runtime.Current.System<ContentLibrary>();

    /// <summary>The data asset of a name from content/data, or null (logged) when it is missing or of another type.</summary>
    public static T? Load<T>(string name) where T : DataAsset => Library.DataAsset<T>(name);

    public static SceneObject? LoadTemplate(string name) => Library.Template(name);

    public static Material? LoadMaterial(string name) => Library.Material(name);

    /// <summary>A sprite atlas of content/ui by name, or null (logged) when it is missing.</summary>
    public static UI.ImageAtlas? LoadAtlas(string name) => Library.Atlas(name);
}
