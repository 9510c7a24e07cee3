using AccessorySystem;
using VellEngine;

namespace Game.Screens;

/// <summary>What the loading screens ask of the accessory catalogue: whether its manager exists, and whether its three lists hold entries.</summary>
internal static class AccessoryCatalogue
{
    public static bool Exists() => SingleInstanceSlot<AccessoryManager>.Current.Instance != null;

    public static bool IsDataLoaded() => SingleInstanceSlot<AccessoryManager>.Current.Instance is { IsCatalogueReady: true };
}
