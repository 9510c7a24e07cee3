using Engine;
using Engine.UI;
using Game.Audio;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>
/// The sound settings: a music button and a sound-effects button, each showing the on or off picture of its switch,
/// with an icon that follows the switch when it is pressed.
/// </summary>
public sealed class SettingGUI : Behaviour
{
    public List<Sprite> _onOff = new();
    public UiImage? BtnBG;
    public UiImage? BtnSFX;
    public List<Sprite> _onOffBG = new();
    public List<Sprite> _onOffFX = new();

    [NonSerialized] UiImage? _iconBg;
    [NonSerialized] UiImage? _iconSFX;

    protected override void OnCreated()
    {
        _iconBg = FirstChildImage(BtnBG);
        _iconSFX = FirstChildImage(BtnSFX);
    }

    protected override void OnActivated()
    {
        SetPicture(BtnBG, _onOff, Pref.CanPlaySoundBG);
        SetPicture(BtnSFX, _onOff, Pref.CanPlaySoundFX);
    }

    public void ButtonBG()
    {
        bool on = Pref.CanPlaySoundBG = !Pref.CanPlaySoundBG;
        ShowSwitch(BtnBG, _iconBg, _onOffBG, on);
        AudioSystem.Instance.SetSoundBG(on);
    }

    public void ButtonSFX()
    {
        bool on = Pref.CanPlaySoundFX = !Pref.CanPlaySoundFX;
        ShowSwitch(BtnSFX, _iconSFX, _onOffFX, on);
        AudioSystem.Instance.SetSoundFX(on);
    }

    void ShowSwitch(UiImage? button, UiImage? icon, List<Sprite> icons, bool on)
    {
        SetPicture(button, _onOff, on);
        SetPicture(icon, icons, on);
    }

    /// <summary>Index 0 of a picture pair is "on", index 1 "off"; a missing picture leaves the image as it is.</summary>
    static void SetPicture(UiImage? image, List<Sprite> pictures, bool on)
    {
        int index = on ? 0 : 1;
        if (image != null && index < pictures.Count) image.Sprite = pictures[index];
    }

    static UiImage? FirstChildImage(UiImage? button) =>
        button != null && button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).Object.GetComponent<UiImage>() : null;
}
