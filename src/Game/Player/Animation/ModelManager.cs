using Engine;
using Game.Audio;
using Game.LevelFlow;

namespace Game.Player;

/// <summary>
/// On the root of each of the player's character models: shows and hides what the character holds — the weapon,
/// the key, the jetpack, the shield bubble, a carried box, the bazooka and a bomb — and plays the pick-up sound.
/// </summary>
public sealed class ModelManager : Behaviour
{
    /// <summary>The model's id in the skin catalogue.</summary>
    public int Id;

    public SceneObject? Weapon;
    public SceneObject? Key;
    internal SceneObject? _jetpack;
    internal ParticleEffect? _shield;
    public SceneObject? Box;
    public SceneObject? Bazooka;
    public SceneObject? Boom;

    [NonSerialized] AudioSource? _audioSource;

    /// <summary>
    /// The items take their saved state as soon as the model exists, so that a model swap, which restores what
    /// the player carries right after spawning the new model, is not undone when the model starts.
    /// </summary>
    protected override void OnCreated()
    {
        _audioSource = GetComponent<AudioSource>();
        if (_audioSource != null) _audioSource.Group ??= AudioSystem.Instance.GetMixerGroup(AudioSystem.AudioMixerGroupType.SFX);
        Show(Weapon, Pref.IsEquipWeapon);
        Show(Key, Pref.IsEquipKey);
        Show(_jetpack, false);
        Show(Box, false);
        Show(Bazooka, false);
    }

    public void ShowJetpack(bool show) => Show(_jetpack, show);

    public void ShowShield(bool show)
    {
        if (_shield == null) return;
        if (show) _shield.Play();
        else _shield.Stop(clear: true);
    }

    public void EquipWeapon()
    {
        Show(Weapon, true);
        if (Pref.IsEquipWeapon) return;
        PlayerAudio();
        Pref.IsEquipWeapon = true;
    }

    public void EquipKey()
    {
        PlayerAudio();
        Show(Key, true);
        Pref.IsEquipKey = true;
    }

    public void GetBox() => PlayerAudio();

    /// <summary>Plays the pick-up sound.</summary>
    public void PlayerAudio() => _audioSource?.Play();

    /// <summary>Makes this model show what the player holds now (after a model swap).</summary>
    public void LoadEquip()
    {
        var player = PlayerController.Instance;
        var anim = player.Anim;
        Show(Weapon, Pref.IsEquipWeapon);
        Show(Key, Pref.IsEquipKey);
        Show(_jetpack, anim != null && anim.State == PlayerAnimState.jetpack);
        ShowShield(player.IsShield);
        Show(Bazooka, anim != null && anim.IsBazooka);
        Show(Box, anim != null && anim.IsCarry);
    }

    public void ShowEquip() => ShowAll(true);
    public void HideEquip() => ShowAll(false);

    void ShowAll(bool show)
    {
        Show(Weapon, show);
        Show(Key, show);
        Show(_jetpack, show);
        Show(Box, show);
        Show(Bazooka, show);
        Show(Boom, show);
    }

    static void Show(SceneObject? item, bool show) => item?.SetActive(show);
}
