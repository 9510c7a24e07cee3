using Engine;
using Game.Characters;
using Game.LevelFlow;
using Game.Player;

namespace Game.TimeTrials;

/// <summary>
/// The best run replayed beside the player: a see-through copy of the player's skin that takes, at each step of the
/// new run, the pose the best run had at that step, and plays the animation it was in. It waits at the start until
/// the run begins and stays at the finish once its run is over. It collides with nothing.
/// </summary>
public sealed class GhostRunner : Behaviour
{
    public const float Opacity = 0.38f;

    /// <summary>The animation state of each recorded state number, looked up once.</summary>
    static readonly int[] StateIds = Enum.GetValues<PlayerAnimState>().Select(state => AnimationController.IdOf(state.ToString())).ToArray();

    [NonSerialized] GhostRecord? _ghost;
    [NonSerialized] AnimationController? _animator;
    [NonSerialized] int _state = -1;

    public GhostRecord? Record => _ghost;

    /// <summary>The step of the best run shown now.</summary>
    public int ShownStep { get; private set; }

    public static GhostRunner? Spawn(GhostRecord ghost, Transform parent)
    {
        var catalogue = CharacterCatalogue.Default;
        var skin = catalogue.PlayerSkin(Pref.IDModel) ?? catalogue.OfKind(CharacterKind.PlayerSkin).FirstOrDefault();
        if (skin == null || ghost.Track.Count == 0) return null;
        var holder = new SceneObject("Ghost", parent);
        var model = CharacterBuilder.Spawn(skin, catalogue, holder.Transform);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var look = renderer.OwnMaterial();
            look.Transparent = true;
            look.Alpha = Opacity;
            look.Emission = new Color(0.25f, 0.35f, 0.6f);
            renderer.CastsShadows = false;
        }
        var runner = holder.AddComponent<GhostRunner>();
        runner._ghost = ghost;
        runner._animator = model.GetComponent<AnimationController>();
        runner.ShowStep(0);
        return runner;
    }

    public void ShowStep(int step)
    {
        if (_ghost == null) return;
        ShownStep = Math.Min(step, _ghost.Track.Count - 1);
        var pose = _ghost.Track[ShownStep];
        Transform.SetPositionAndRotation(pose.Position, MathX.Euler(0f, pose.Yaw, 0f));
        if (pose.State == _state || _animator == null) return;
        _state = pose.State;
        _animator.FadeTo(StateIds[pose.State < StateIds.Length ? pose.State : (int)PlayerAnimState.idle], 0.15f);
    }
}
