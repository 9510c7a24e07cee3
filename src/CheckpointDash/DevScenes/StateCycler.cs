using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>
/// Plays every state of a character's controller in turn, the way the game's animation state plays each
/// (a trigger for the ladder, attack and stand-up, a cross-fade for the rest), and fades the carry, bazooka and
/// drink overlays in and out while it stands, walks or runs, showing the matching prop.
/// </summary>
public sealed class StateCycler : Behaviour
{
    static readonly (int Id, bool Trigger, float Fade, float Seconds)[] Steps =
    [
        (AnimationController.IdOf("idle"), false, 0.2f, 2.4f),
        (AnimationController.IdOf("walk"), false, 0f, 2.4f),
        (AnimationController.IdOf("run"), false, 0f, 2.8f),
        (AnimationController.IdOf("jump"), false, 0f, 1.2f),
        (AnimationController.IdOf("jetpack"), false, 0f, 2.4f),
        (AnimationController.IdOf("lader"), true, 0f, 2.4f),
        (AnimationController.IdOf("attack"), true, 0f, 1.4f),
        (AnimationController.IdOf("dead"), false, 0f, 1.8f),
        (AnimationController.IdOf("standing"), true, 0f, 2.2f),
        (AnimationController.IdOf("fly"), false, 0f, 2.4f),
        (AnimationController.IdOf("waving"), false, 0f, 2.4f),
        (AnimationController.IdOf("Slide"), false, 0f, 2.4f),
    ];

    static readonly int[] Overlays = [AnimationController.IdOf("carry"), AnimationController.IdOf("bazooka"), AnimationController.IdOf("drink")];

    /// <summary>Where in the cycle this character starts, so a crowd shows every state at once.</summary>
    public int FirstStep;

    /// <summary>Props shown while the matching overlay is on: box, bazooka, drink.</summary>
    public SceneObject?[] Props = new SceneObject?[3];

    [NonSerialized] AnimationController? _controller;
    [NonSerialized] int _step;
    [NonSerialized] int _round;
    [NonSerialized] float _left;

    protected override void OnBegin()
    {
        _controller = GetComponent<AnimationController>();
        _step = FirstStep % Steps.Length;
        _round = FirstStep;
        Enter();
    }

    protected override void OnFrame()
    {
        if (_controller == null) return;
        _left -= GameTime.Delta;
        if (_left > 0f) return;
        if (++_step == Steps.Length)
        {
            _step = 0;
            _round++;
        }
        Enter();
    }

    void Enter()
    {
        var (id, trigger, fade, seconds) = Steps[_step];
        _left = seconds;
        if (_controller == null) return;
        if (trigger) _controller.Fire(id);
        else _controller.FadeTo(id, fade);
        bool upright = _step <= 2;
        for (int i = 0; i < Overlays.Length; i++)
        {
            bool on = upright && _round % Overlays.Length == i;
            _controller.SetBoolean(Overlays[i], on);
            Props[i]?.SetActive(on);
        }
    }
}
