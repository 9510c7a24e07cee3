using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A keyboard floor ahead of the cursor: <c>columns</c> by <c>rows</c> giant keys, their caps' tops level with the
/// way, over a dark bed; each cap sinks under the player with a click. The caps wear the key catalogue's material of
/// their colour, the colours taken from the list in turn.
/// </summary>
public static class KeyboardPiece
{
    public const float KeyPitch = 1.6f;
    const float CapGap = 0.1f;

    /// <summary>The key object is squashed to a fifth of its height, so the cap's press offset of 1.1 local units sinks it 0.22 m.</summary>
    const float Squash = 0.2f;

    public static GenKeyboard Build(PieceSite site, GenKeyboardSO? catalogue, Func<GenKeyboardColor, Material?> material, int columns, int rows,
        IReadOnlyList<GenKeyboardColor> colours)
    {
        float width = columns * KeyPitch, length = rows * KeyPitch;
        Parts.Solid(site, "Keyboard bed", new Vector3(0f, -1.5f, length / 2f), new Vector3(width + 0.6f, 1f, length + 0.6f), Surface.KeyboardBed);
        var board = Parts.Item(site, "Keyboard", Vector3.Zero);
        // Under the ground group, so the caps are walked on and the mesh is built over them.
        board.Transform.SetParent(site.Ground);
        var layout = board.AddComponent<GenKeyboard>();
        layout._genKeyboardSO = catalogue;
        layout.x = columns;
        layout.y = rows;
        layout._color = colours[0];
        layout._distance = CapGap;
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                int index = row * columns + column;
                Key(site, board.Transform, new Vector3((column + 0.5f) * KeyPitch - width / 2f, 0f, (row + 0.5f) * KeyPitch), material(colours[index % colours.Count]));
            }
        return layout;
    }

    static void Key(PieceSite site, Transform board, Vector3 at, Material? material)
    {
        var key = Parts.Child(board, "Key", at, scale: new Vector3(1f, Squash, 1f));
        key.Layer = PhysicsLayers.Trigger;
        Parts.Trigger(key, new Vector3(KeyPitch - 0.3f, 0.6f / Squash, KeyPitch - 0.3f), new Vector3(0f, 0.3f / Squash, 0f));
        const float drawn = KeyPitch - CapGap;
        var cap = Parts.Child(key.Transform, "Cap", new Vector3(0f, -0.5f / Squash, 0f), scale: new Vector3(drawn, 1f / Squash, drawn));
        cap.Layer = PhysicsLayers.Ground;
        if (material != null) Parts.Renderer(cap, material);
        // The solid reaches the neighbours' edges, so the floor is one walkable surface.
        cap.AddComponent<CollisionBox>().Size = new Vector3(KeyPitch / drawn, 1f, KeyPitch / drawn);
        site.Placed(cap, new Vector3(KeyPitch, 1f, KeyPitch), 0f, walkable: true);
        key.AddComponent<KeyboardKey>().BindModelTransform(cap.Transform);
    }
}
