namespace Engine;

/// <summary>
/// What a layer of a controller is playing. While a cross-fade runs, the state is the one being faded into;
/// <see cref="NormalisedTime"/> counts passes of its clip (1.5 is halfway through the second pass) and keeps
/// growing past 1, also on a finite clip that holds its last pose.
/// </summary>
public readonly record struct LayerStatus(int StateId, string StateName, float NormalisedTime, float Length, bool IsFading, float FadeWeight, int FadingFromId);
