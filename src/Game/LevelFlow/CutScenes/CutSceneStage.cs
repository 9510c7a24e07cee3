using System.Collections;
using Engine;
using Game.Player;
using Test;

namespace Game.LevelFlow;

/// <summary>
/// What every cut scene does around its timelines: the player's model and the interface step aside and the player
/// stands still while the scene plays, and a press of jump or use (Space, Enter, a click, the gamepad's A) skips it.
/// A scene that stops the world (<see cref="HoldWorld"/>) plays on real time while the bots, movers and clock wait.
/// </summary>
public sealed class CutSceneStage
{
    readonly PlayerController? _player;
    readonly SceneObject? _interface;
    readonly InputActions _actions;
    bool _skipped;
    float _timeScale = 1f;
    bool _wasPlaying;

    public CutSceneStage(PlayerController? player, SceneObject? gameInterface)
    {
        _player = player;
        _interface = gameInterface;
        _actions = Runtime.Current.System<InputActions>();
    }

    /// <summary>The player pressed skip during this scene; every timeline left to play is passed over.</summary>
    public bool Skipped => _skipped;

    public void Hold()
    {
        _skipped = false;
        _interface?.SetActive(false);
        if (_player == null) return;
        _player.ModelParentObject?.SetActive(false);
        _player.Enabled = false;
    }

    public void ShowInterface() => _interface?.SetActive(true);

    /// <summary>Stops the world for <paramref name="timeline"/>, which plays on on real time; the level's clock waits.</summary>
    public void HoldWorld(TimelinePlayer timeline)
    {
        var level = GameManager.Instance;
        _wasPlaying = level?.IsPlaying ?? false;
        _timeScale = GameTime.TimeScale;
        if (level != null) level.IsPlaying = false;
        GameTime.TimeScale = 0f;
        timeline.UnscaledTime = true;
    }

    /// <summary>Starts the world again as <see cref="HoldWorld"/> found it.</summary>
    public void ReleaseWorld()
    {
        GameTime.TimeScale = _timeScale;
        if (GameManager.Instance is { } level) level.IsPlaying = _wasPlaying;
    }

    /// <summary>Gives the player back: the model shows and the press that skipped the scene does not jump.</summary>
    public void ReleasePlayer()
    {
        if (_player == null) return;
        _player.ModelParentObject?.SetActive(true);
        _player.Enabled = true;
        if (_player.GetComponent<PlayerInputManager>() is { } input) input.ClearJump();
    }

    /// <summary>Shows <paramref name="cut"/>'s object, plays it to its end or until skipped, and hides it again.</summary>
    public IEnumerator Play(TimelinePlayer? cut)
    {
        if (cut == null || _skipped) yield break;
        cut.Object.SetActive(true);
        if (!cut.IsPlaying) cut.Play();
        while (cut.IsPlaying && !CheckSkip()) yield return null;
        cut.Stop();
        cut.Object.SetActive(false);
    }

    bool CheckSkip()
    {
        var input = Runtime.Current.Input;
        _skipped |= _actions.Get(InputActions.Jump).WasPressed || _actions.Get(InputActions.Use).WasPressed
            || input.WasPressed(Key.Enter) || input.WasPressed(MouseButton.Left);
        return _skipped;
    }
}
