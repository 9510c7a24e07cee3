using AccessorySystem;
using Engine;

namespace Game.Tests.Accessories;

/// <summary>Hosts for the accessory tests: an empty scene with the shipped content library, log captured.</summary>
internal static class AccessoryHosts
{
    public static HeadlessHost WithShippedContent()
    {
        var host = TestHosts.Empty();
        host.Runtime.System<ContentLibrary>().Folder = ContentFolder.Default;
        AccessoryTemplateTypes.Register();
        return host;
    }

    public static BaseDataAsset BaseData => BuiltInResources.Load<BaseDataAsset>("Accessories/BaseData")!;
}
