using Engine;

namespace AccessorySystem;

/// <summary>The game's component types that downloaded item and character templates may name, beside the engine's renderers.</summary>
public static class AccessoryTemplateTypes
{
    public static void Register()
    {
        RemoteTemplateTypes.Allow<FollowBone>();
        RemoteTemplateTypes.Allow<CharacterModel>();
        RemoteTemplateTypes.Allow<CharacterEquipSystem>();
    }
}
