namespace Engine;

/// <summary>
/// The layer table: the names of layers 0 to 31, the layers that ray casts skip unless a mask names them, and
/// which pairs of layers collide. Every physics world starts from this matrix and may change its own copy
/// (<see cref="PhysicsWorld.SetLayersCollide"/>). A layer mask has bit n set for layer n.
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int Effects = 1;
    public const int NoRayCast = 2;
    public const int Water = 4;
    public const int Interface = 5;
    public const int Ground = 6;
    public const int Player = 7;
    public const int Bot = 8;
    public const int Bullet = 9;
    public const int Trigger = 10;

    /// <summary>Shots fired by bots: they meet the player and the ground, never a bot or another shot.</summary>
    public const int BotBullet = 11;

    /// <summary>Trigger volumes that only the player sets off (a bot's sight and reach): they skip every other test.</summary>
    public const int Sensor = 12;

    public const int Count = 32;

    /// <summary>A mask holding every layer.</summary>
    public const int Everything = ~0;

    /// <summary>What ray casts test when no mask is given: every layer but <see cref="NoRayCast"/>.</summary>
    public const int DefaultRayCastMask = ~(1 << NoRayCast);

    static readonly string[] Names = BuildNames();

    /// <summary>Layer pairs that never collide, contact or raise trigger events; all other pairs do.</summary>
    static readonly (int A, int B)[] SeparatedPairs =
    [
        // Two shots fired together converge on one target; they must not stop each other on the way.
        (Bullet, Bullet),
        (BotBullet, BotBullet),
        (BotBullet, Bullet),
        (BotBullet, Bot),
    ];

    static string[] BuildNames()
    {
        var names = new string[Count];
        names[Default] = "Default";
        names[Effects] = "Effects";
        names[NoRayCast] = "NoRayCast";
        names[Water] = "Water";
        names[Interface] = "Interface";
        names[Ground] = "Ground";
        names[Player] = "Player";
        names[Bot] = "Bot";
        names[Bullet] = "Bullet";
        names[Trigger] = "Trigger";
        names[BotBullet] = "BotBullet";
        names[Sensor] = "Sensor";
        return names;
    }

    /// <summary>The name of a layer, or an empty string for an unnamed one.</summary>
    public static string NameOf(int layer) => layer is >= 0 and < Count ? Names[layer] ?? "" : "";

    /// <summary>The layer with a name, or -1 when no layer has it.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < Count; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>A mask of the named layers; an unknown name is logged and left out.</summary>
    public static int MaskOf(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = IndexOf(name);
            if (layer < 0) Log.Error($"Layer '{name}' is not in the layer table; the mask leaves it out.");
            else mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    /// <summary>For each layer, the mask of the layers it collides with, as the table above declares.</summary>
    internal static int[] DefaultCollisionMatrix()
    {
        var matrix = new int[Count];
        Array.Fill(matrix, Everything);
        foreach (var (a, b) in SeparatedPairs)
        {
            matrix[a] &= ~(1 << b);
            matrix[b] &= ~(1 << a);
        }
        for (int layer = 0; layer < Count; layer++)
            if (layer != Player) matrix[layer] &= ~(1 << Sensor);
        matrix[Sensor] = 1 << Player;
        return matrix;
    }
}
