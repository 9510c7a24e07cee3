using System.Collections;
using System.Numerics;
using Engine;
using Game.Pieces;
using Game.Player;

namespace Game.Links;

/// <summary>
/// One way across what the navigation mesh cannot walk, all in one place: the navigation area its links carry, how
/// the course builder places one, what the level checker asks of the level around it, how the autopilot crosses it
/// and how the racing bots do. Each kind is one file of this folder; <see cref="CourseLinks"/> finds a kind by area.
/// </summary>
public abstract class CourseLink
{
    protected CourseLink(int area, LinkKind crossing)
    {
        Area = area;
        Crossing = crossing;
    }

    /// <summary>The navigation area type of the links of this kind; the bot template maps it to a crossing method.</summary>
    public int Area { get; }

    /// <summary>How the autopilot gets across.</summary>
    public LinkKind Crossing { get; }

    /// <summary>The builder's helper: a link of this kind from one world point to another, on the site's links.</summary>
    public NavLink Place(PieceSite site, string name, Vector3 from, Vector3 to, bool twoWay = false) => Parts.Link(site, name, Area, from, to, twoWay);

    /// <summary>The level checker's rule: what is wrong with <paramref name="link"/> in the level around it, or null.</summary>
    public abstract string? Problem(LinkSurroundings level, NavLink link);

    /// <summary>
    /// The racing bots' own crossing of this kind, a routine that moves the agent from the link's start to its end;
    /// null leaves the crossing to the method the bot template gives the area.
    /// </summary>
    public virtual IEnumerator? BotCrossing(NavAgent agent, NavLinkCrossing crossing) => null;
}
