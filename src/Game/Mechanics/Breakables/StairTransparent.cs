using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>
/// A stair that fades away under the player: touched, it fades out over 0.8 s and lets the player fall through;
/// 2 s after the touch it fades back in and is solid again 2.8 s after the touch. A touch meanwhile does nothing.
/// </summary>
public sealed class StairTransparent : Behaviour
{
    public const float FadeTime = 0.8f;
    public const float GoneTime = 2f;

    public MeshRenderer? _mesh1;
    public MeshRenderer? _mesh2;
    /// <summary>The solid collider of the stair.</summary>
    public Collider? BoxCollison;

    [NonSerialized] bool _isTransparent;

    public bool IsTransparent => _isTransparent;

    protected override void OnVolumeEnter(Component other)
    {
        if (_isTransparent || other.GetComponent<PlayerController>() == null) return;
        if (LevelData.IsMissing(this, _mesh1, nameof(_mesh1)) || LevelData.IsMissing(this, _mesh2, nameof(_mesh2))
            || LevelData.IsMissing(this, BoxCollison, nameof(BoxCollison))) return;
        _isTransparent = true;
        _mesh1!.FadeTo(0f, FadeTime).LivesWith(this);
        _mesh2!.FadeTo(0f, FadeTime).LivesWith(this).WhenDone(Vanish);
        Tweens.After(GoneTime, Return).LivesWith(this);
    }

    void Vanish()
    {
        _mesh1!.Object.SetActive(false);
        _mesh2!.Object.SetActive(false);
        BoxCollison!.Enabled = false;
    }

    void Return()
    {
        _mesh1!.Object.SetActive(true);
        _mesh2!.Object.SetActive(true);
        _mesh1.FadeTo(1f, FadeTime).LivesWith(this);
        _mesh2.FadeTo(1f, FadeTime).LivesWith(this).WhenDone(BecomeSolid);
    }

    void BecomeSolid()
    {
        BoxCollison!.Enabled = true;
        _isTransparent = false;
    }
}
