/*
 * Holds one fixed table that maps a surface kind to its look: a base colour, plus an emission
 * colour and a transparency flag where the entry names them. The piece builders don't mention
 * these colours; they pass a surface kind to a parts helper or ask their site for its material, so
 * a change of colour here needs no change in the code that shapes a piece. The table is filled
 * once, when the class is initialised, and runs no other logic. Editing an entry alters the look
 * of whatever is painted from that surface kind, so two things that must differ in colour need
 * separate kinds.
 */
using Engine;

namespace Game.Pieces;

/// <summary>
/// The craft desk's look of every surface: the Tapes family's theme draws its materials from it, and the developer
/// yards paint their pieces with it, so a piece looks the same in a yard as in the level.
/// </summary>
public static class DeskPalette
{
    /// <summary>
    /// The initialiser runs once and the getter hands back that same dictionary, typed read-only,
    /// on each read. Entries are set through the indexer, so a surface listed twice would not fail:
    /// the later line would silently replace the earlier. Reading an absent surface by index
    /// throws, while TryGetValue returns false. A fourth colour number is alpha, and each entry
    /// that gives one below 1 also sets Transparent: Wind has 0.1, Glass 0.5, and Gaze 0, which
    /// leaves its colour to the emission until the alpha is raised. VanishingEdge repeats the
    /// colour and emission of Warning and differs only in being transparent, so keep the two in
    /// step if they should match.
    /// </summary>
    public static IReadOnlyDictionary<Surface, SurfaceLook> Surfaces { get; } = new Dictionary<Surface, SurfaceLook>
    {
        [Surface.Deck] = new(new Color(0.9f, 0.78f, 0.58f)),
        [Surface.DeckSide] = new(new Color(0.52f, 0.35f, 0.22f)),
        [Surface.Stripe] = new(new Color(0.96f, 0.78f, 0.2f)),
        [Surface.Step] = new(new Color(0.84f, 0.8f, 0.74f)),
        [Surface.Ladder] = new(new Color(0.55f, 0.38f, 0.24f)),
        [Surface.Chute] = new(new Color(0.35f, 0.62f, 0.96f)),
        [Surface.Rail] = new(new Color(0.9f, 0.9f, 0.88f)),
        [Surface.Trap] = new(new Color(0.92f, 0.22f, 0.16f), Emission: new Color(0.35f, 0.05f, 0.02f)),
        [Surface.Skip] = new(new Color(0.62f, 0.28f, 0.9f), Emission: new Color(0.2f, 0.06f, 0.3f)),
        [Surface.Pad] = new(new Color(0.95f, 0.94f, 0.9f)),
        [Surface.CheckpointOff] = new(new Color(0.55f, 0.56f, 0.6f)),
        [Surface.CheckpointOn] = new(new Color(0.3f, 0.9f, 0.45f), Emission: new Color(0.1f, 0.45f, 0.18f)),
        [Surface.Wall] = new(new Color(0.4f, 0.5f, 0.72f)),
        [Surface.Crate] = new(new Color(0.88f, 0.7f, 0.44f)),
        [Surface.Weapon] = new(new Color(0.8f, 0.82f, 0.86f), Emission: new Color(0.15f, 0.15f, 0.18f)),
        [Surface.Box] = new(new Color(0.78f, 0.58f, 0.34f)),
        [Surface.Shelf] = new(new Color(0.5f, 0.52f, 0.58f)),
        [Surface.Drink] = new(new Color(0.25f, 0.72f, 0.96f), Emission: new Color(0.05f, 0.2f, 0.3f)),
        [Surface.Wind] = new(new Color(0.85f, 0.95f, 1f, 0.1f), Transparent: true),
        [Surface.WindLift] = new(new Color(0.7f, 0.92f, 1f, 0.2f), Transparent: true),
        [Surface.Floor] = new(new Color(0.3f, 0.52f, 0.44f)),
        [Surface.Platform] = new(new Color(0.98f, 0.8f, 0.22f), Emission: new Color(0.2f, 0.15f, 0.02f)),
        [Surface.Plank] = new(new Color(0.7f, 0.5f, 0.3f)),
        [Surface.DropTile] = new(new Color(0.98f, 0.55f, 0.18f)),
        [Surface.Train] = new(new Color(0.86f, 0.16f, 0.14f), Emission: new Color(0.3f, 0.04f, 0.02f)),
        [Surface.Rails] = new(new Color(0.4f, 0.38f, 0.36f)),
        [Surface.HazardFloor] = new(new Color(0.34f, 0.32f, 0.34f)),
        [Surface.Warning] = new(new Color(1f, 0.55f, 0.05f), Emission: new Color(0.6f, 0.25f, 0f)),
        [Surface.Thorn] = new(new Color(0.7f, 0.72f, 0.76f)),
        [Surface.Hammer] = new(new Color(0.86f, 0.14f, 0.12f), Emission: new Color(0.25f, 0.03f, 0.02f)),
        [Surface.Ball] = new(new Color(0.88f, 0.16f, 0.12f), Emission: new Color(0.3f, 0.04f, 0.02f)),
        [Surface.Cannon] = new(new Color(0.18f, 0.18f, 0.2f)),
        [Surface.Mine] = new(new Color(0.16f, 0.16f, 0.18f)),
        [Surface.Chest] = new(new Color(0.6f, 0.4f, 0.22f)),
        [Surface.Glass] = new(new Color(0.6f, 0.88f, 1f, 0.5f), Transparent: true),
        [Surface.GlassFrame] = new(new Color(0.55f, 0.58f, 0.64f)),
        [Surface.VanishingStair] = new(new Color(0.66f, 0.52f, 0.96f), Transparent: true),
        [Surface.VanishingEdge] = new(new Color(1f, 0.55f, 0.05f), Emission: new Color(0.6f, 0.25f, 0f), Transparent: true),
        [Surface.Trapdoor] = new(new Color(0.98f, 0.84f, 0.12f), Emission: new Color(0.22f, 0.18f, 0.02f)),
        [Surface.GuessCube] = new(new Color(0.98f, 0.7f, 0.1f), Emission: new Color(0.25f, 0.14f, 0f)),
        [Surface.Landing] = new(new Color(0.5f, 0.8f, 0.98f)),
        [Surface.Edge] = new(new Color(0.16f, 0.11f, 0.09f)),
        [Surface.Void] = new(new Color(0.09f, 0.09f, 0.15f)),
        [Surface.HitBarBack] = new(new Color(0.12f, 0.1f, 0.14f)),
        [Surface.HitBarFill] = new(new Color(0.9f, 0.14f, 0.12f), Emission: new Color(0.45f, 0.06f, 0.05f)),
        [Surface.Shell] = new(new Color(0.98f, 0.78f, 0.2f), Emission: new Color(0.4f, 0.28f, 0.02f)),
        [Surface.Gaze] = new(new Color(1f, 0.15f, 0.5f, 0f), Emission: new Color(0.8f, 0.1f, 0.4f), Transparent: true),
        [Surface.Pellet] = new(new Color(1f, 0.25f, 0.2f), Emission: new Color(1f, 0.25f, 0.2f)),
        [Surface.Bazooka] = new(new Color(0.3f, 0.4f, 0.25f), Emission: new Color(0.06f, 0.08f, 0.04f)),
        [Surface.Fan] = new(new Color(0.82f, 0.86f, 0.92f)),
        [Surface.FanHousing] = new(new Color(0.3f, 0.32f, 0.36f)),
        [Surface.Launcher] = new(new Color(0.96f, 0.42f, 0.12f), Emission: new Color(0.3f, 0.1f, 0.02f)),
        [Surface.Door] = new(new Color(0.52f, 0.3f, 0.2f)),
        [Surface.Key] = new(new Color(1f, 0.82f, 0.2f), Emission: new Color(0.4f, 0.3f, 0.02f)),
        [Surface.Switch] = new(new Color(0.3f, 0.72f, 1f), Emission: new Color(0.05f, 0.2f, 0.35f)),
        [Surface.Jetpack] = new(new Color(0.98f, 0.3f, 0.3f), Emission: new Color(0.3f, 0.06f, 0.06f)),
    };
}
