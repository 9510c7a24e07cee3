namespace Game.Bots;

/// <summary>Raised when a link crossing starts or ends, with the crossing's method.</summary>
public delegate void LinkEvent(OffMeshLinkMoveMethod method);
