/*
 * Keeps one figure on the home stage that matches the player's skin. Activation starts listening
 * for EventChangeSkin and shows the saved skin, and each later event goes through the same Show
 * method, which replaces the figure only if the skin differs.
 */
using Engine;
using Game.Characters;
using Game.LevelFlow;
using Game.Shared;

namespace Game.Screens;

/// <summary>The home stage's figure: the skin the player wears, idling, changed at once when another skin is put on.</summary>
public sealed class HomeSkinStand : Behaviour, PulseEventListener<EventChangeSkin>
{
    [NonSerialized] SceneObject? _figure;

    public SceneObject? Figure => _figure;

    protected override void OnActivated()
    {
        this.MMEventStartListening<EventChangeSkin>();
        // Catches up with a change made while this was inactive and not listening.
        Show(Pref.IDModel);
    }

    protected override void OnDeactivated() => this.MMEventStopListening<EventChangeSkin>();

    public void OnMMEvent(EventChangeSkin eventType) => Show(eventType.ItemID);

    void Show(int id)
    {
        var catalogue = CharacterCatalogue.Default;
        // An id the catalogue doesn't know falls back to its first player skin.
        var skin = catalogue.PlayerSkin(id) ?? catalogue.OfKind(CharacterKind.PlayerSkin).FirstOrDefault();
        if (skin == null)
        {
            Log.Error("The home screen has no player skin to show: the character catalogue has none.");
            return;
        }
        // The same skin again keeps the running figure and its animation. The comparison relies on
        // the name given after spawning below.
        if (_figure is { IsAlive: true } && _figure.Name == skin.Name) return;
        if (_figure != null) SceneObject.Destroy(_figure);
        _figure = CharacterBuilder.Spawn(skin, catalogue, Transform);
        _figure.Name = skin.Name;
        _figure.GetComponent<AnimationController>()?.FadeTo("idle");
    }
}
