namespace Engine;

/// <summary>
/// The area types of the navigation mesh, 0 to 31. Each surface and link has one; agents choose which they may use
/// through a mask with one bit per type, and paths prefer cheaper types (see <see cref="Navigation.SetAreaCost"/>).
/// </summary>
public static class NavAreas
{
    public const int Walkable = 0;

    /// <summary>A surface of this type is never walked on; its colliders still block the surfaces around them.</summary>
    public const int NotWalkable = 1;

    /// <summary>The type usually given to jump links.</summary>
    public const int Jump = 2;

    public const int Count = 32;

    /// <summary>The mask that allows every area type.</summary>
    public const int All = -1;

    public static int Mask(int area) => IsValid(area) ? 1 << area : 0;

    public static bool IsValid(int area) => area is >= 0 and < Count;
}
