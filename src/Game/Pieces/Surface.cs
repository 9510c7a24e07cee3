namespace Game.Pieces;

/// <summary>The roles a surface plays on a course; a site gives each its material (a level's theme, a yard's palette).</summary>
public enum Surface
{
    Deck,
    DeckSide,
    Stripe,
    Step,
    Ladder,
    Chute,
    Rail,
    Trap,
    Skip,
    Pad,
    CheckpointOff,
    CheckpointOn,
    Wall,
    Crate,
    Weapon,
    Box,
    Shelf,
    Drink,
    Wind,
    WindLift,
    Floor,
    Platform,
    Plank,
    DropTile,
    Train,
    Rails,
    HazardFloor,
    Warning,
    Thorn,
    Hammer,
    Ball,
    Cannon,
    Mine,
    Chest,
    Glass,
    GlassFrame,
    VanishingStair,
    VanishingEdge,
    Trapdoor,
    GuessCube,
    /// <summary>The top of an island a jump lands on, unlike any deck or step, so a gap reads as a gap.</summary>
    Landing,
    /// <summary>The dark lip along an edge a player jumps from or lands on.</summary>
    Edge,
    /// <summary>The dark floor of the drop under a gap.</summary>
    Void,
    /// <summary>The dark back of a bot's health bar.</summary>
    HitBarBack,
    /// <summary>The red fill of a bot's health bar.</summary>
    HitBarFill,
    /// <summary>A floating bazooka shell.</summary>
    Shell,
    /// <summary>The bazooka waiting on its plinth.</summary>
    Bazooka,
    /// <summary>A gaze area's glow, clear until it warns.</summary>
    Gaze,
    /// <summary>A robot's glowing shot.</summary>
    Pellet,
    /// <summary>The blades and hub of a fan that blows.</summary>
    Fan,
    /// <summary>The ring and stand of a fan, a lock's plate, a lever's base.</summary>
    FanHousing,
    /// <summary>The plate of a pusher or a launch pad.</summary>
    Launcher,
    Door,
    Key,
    /// <summary>A switch, a lever's knob, a pad that works something.</summary>
    Switch,
    /// <summary>A jetpack pickup's pad and the jetpack over it.</summary>
    Jetpack,
    /// <summary>A colour room's tile before the room deals it a colour and a pattern.</summary>
    ColourTile,
    RoomWall,
    RoomFloor,
    /// <summary>The glowing red floor of a red-green room's watched area, shown on red.</summary>
    RedZone,
    FigureDress,
    FigureBody,
    FigureSkin,
    FigureHair,
    /// <summary>The watching figure's eyes, lit while it watches.</summary>
    FigureEye,
    SwitchOff,
    SwitchOn,
    SwitchBase,
    /// <summary>The dark bed under a keyboard's keys.</summary>
    KeyboardBed,
    /// <summary>The rock walls and roof of a tunnel.</summary>
    TunnelWall,
    /// <summary>The timber frames that hold a tunnel up.</summary>
    TunnelRib,
    /// <summary>A lamp that lights a tunnel.</summary>
    Lamp,
    /// <summary>The planks of a rope bridge.</summary>
    BridgePlank,
    /// <summary>A rope bridge's ropes and posts.</summary>
    Rope,
    /// <summary>A giant worm's skin, its head and body segments.</summary>
    WormSkin,
    /// <summary>The darker band round each of a worm's segments.</summary>
    WormBand,
    /// <summary>A worm's open mouth.</summary>
    WormMouth,
    /// <summary>A worm's glowing eyes and teeth.</summary>
    WormEye,
    /// <summary>The block a pedestal's figure turns on, and the pad in front of it.</summary>
    Plinth,
    /// <summary>The lit trims of a pedestal.</summary>
    PlinthGlow,
    /// <summary>A conveyor's rubber belt.</summary>
    Belt,
    /// <summary>The slats running on a conveyor's belt, the way it carries.</summary>
    BeltSlat,
}
