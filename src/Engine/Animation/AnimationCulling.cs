namespace Engine;

/// <summary>What a controller does while its character is outside the main camera's view.</summary>
public enum AnimationCulling
{
    /// <summary>Animates as if seen.</summary>
    None,

    /// <summary>Time runs on and events fire, but the bones are not posed until the character is seen again.</summary>
    TransformsOnly,

    /// <summary>Stands still: no time passes, no event fires, no bone moves.</summary>
    Complete,
}
