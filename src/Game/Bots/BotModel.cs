using Engine;
using Game.Characters;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// Dresses a bot in a character of the catalogue when it is created, at a scale, and hands the model's animation
/// state to the guard or watcher on the same object (so a level names the character instead of holding its rig).
/// </summary>
public sealed class BotModel : Behaviour
{
    public string _character = "Guard";
    public float _scale = 1f;

    [NonSerialized] AnimState? _anim;

    public AnimState? Anim => _anim;

    protected override void OnCreated()
    {
        var catalogue = CharacterCatalogue.Default;
        if (catalogue.Find(_character) is not { } character)
        {
            Log.Error($"{this}: there is no character '{_character}' to dress the bot in.");
            return;
        }
        var model = CharacterBuilder.Spawn(character, catalogue, Transform);
        model.Transform.LocalScale *= _scale;
        _anim = model.AddComponent<AnimState>();
        if (GetComponent<BotController>() is { } guard) guard._animState ??= _anim;
        if (GetComponent<BotLook>() is { } watcher) watcher._animState ??= _anim;
    }
}
