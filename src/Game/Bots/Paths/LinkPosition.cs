using System.Numerics;

namespace Game.Bots;

/// <summary>A stretch of a drawn path that crosses an off-mesh link, from its start to its end.</summary>
public readonly record struct LinkPosition(Vector3 StartPosition, Vector3 EndPosition);
