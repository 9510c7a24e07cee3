namespace Engine;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopMode
{
    /// <summary>Jumps back to the start and plays again.</summary>
    StartOver,

    /// <summary>Plays backwards to the start, then forwards again (one way counts as one pass).</summary>
    BackAndForth,

    /// <summary>Plays the same change again from where the last pass ended, so the value keeps growing.</summary>
    CarryOn,
}
