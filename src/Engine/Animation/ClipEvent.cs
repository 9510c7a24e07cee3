namespace Engine;

/// <summary>A point in a clip at which the behaviours on the controller's object receive a call of the named method.</summary>
public readonly record struct ClipEvent(float Time, string Method);
