using Engine;

namespace AccessorySystem;

/// <summary>Hands a ready item template on to whoever attaches it.</summary>
public interface IEquipAssetProvider
{
    void Load(SceneObject? template, Action<SceneObject?>? callback);
}

/// <summary>Hands the template on at once.</summary>
public sealed class LocalEquipAssetProvider : IEquipAssetProvider
{
    public void Load(SceneObject? template, Action<SceneObject?>? callback) => callback?.Invoke(template);
}
