using System.Numerics;
using Engine;
using Test;

namespace Game.Pieces;

/// <summary>
/// Where pieces are built: the groups their parts go into, the cursor whose frame they are placed in, and the
/// materials, sounds and player they use. A level's course builder is one site (a group per map section, materials
/// named after its theme, stand-ins for the player it instances); a developer yard is another (one group, a palette,
/// the live player). Pieces build under a group held inactive or outside a scene, so behaviours wake up wired.
/// </summary>
public abstract class PieceSite
{
    int _links;

    /// <summary>Where the next piece is placed: its frame has x to the right, y up and z ahead.</summary>
    public Cursor Cursor { get; set; }

    /// <summary>Walkable solids: the navigation mesh is built from them.</summary>
    public abstract Transform Ground { get; }

    /// <summary>Solids the navigation mesh leaves out: hazards, chutes, ladders, walls beside the way.</summary>
    public abstract Transform Solids { get; }

    /// <summary>Parts that only draw.</summary>
    public abstract Transform Props { get; }

    /// <summary>Trigger volumes that act on whoever enters them.</summary>
    public abstract Transform Volumes { get; }

    /// <summary>Objects that act: movers, pickups, hazards with behaviours.</summary>
    public abstract Transform Items { get; }

    /// <summary>The off-mesh links across what the mesh cannot walk.</summary>
    public abstract Transform Links { get; }

    public abstract Material Material(Surface surface);

    /// <summary>The sound recipe named <paramref name="name"/>.</summary>
    public abstract AudioClip Clip(string name);

    /// <summary>The player's hit box, whose methods the touch points call.</summary>
    public abstract HitBoxController HitBox { get; }

    /// <summary>Told of every solid box a piece places, with whether its top is walked on.</summary>
    public virtual void Placed(SceneObject solid, Vector3 size, float pitch, bool walkable) { }

    /// <summary>A name no other link of the site has, from <paramref name="name"/>.</summary>
    internal string LinkName(string name) => $"{name} {_links++}";
}
