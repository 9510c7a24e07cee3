namespace Game.Screens;

// PENDING-MERGE: replaced by the accessory manager's readiness once it lands on main.
internal static class AccessoryCatalogue
{
    public static bool Exists() => true;
    public static bool IsDataLoaded() => false;
}
