using Engine;

namespace Game.Mechanics;

/// <summary>The mover gates of the running scenes, so a runner finds the one at a link's start without a search.</summary>
internal sealed class MoverGates
{
    public readonly List<MoverGate> Active = new();
}
