using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A stand mixer beside the way (see <see cref="MixerBeater"/>): a steel column at its hub under a rounded head, and
/// a beater arm that sweeps round low over the counter, its paddle a trap. The hub stands <c>hub</c> (cursor frame)
/// off to one side of the way along the cursor's z-axis; the paddle reaches <c>length</c> metres from the hub.
/// </summary>
public static class MixerPiece
{
    const float ArmHeight = 0.6f;
    const float Paddle = 0.35f;

    public static MixerBeater Build(PieceSite site, Vector3 hub, float length, float speed, float wayHalfWidth = Decks.Width / 2f)
    {
        Parts.Solid(site, "Mixer column", hub + new Vector3(0f, 1.75f, 0f), new Vector3(0.7f, 3.5f, 0.7f), Surface.GlassFrame);
        var root = Parts.Item(site, "Mixer", hub + new Vector3(0f, ArmHeight, 0f));
        Parts.Shape(site, root.Transform, "Mixer head", new Vector3(0f, 3.2f, 0f), new Vector3(1.6f, 1.2f, 2.4f), Surface.Cannon, PrimitiveShape.Capsule, new Vector3(90f, 0f, 0f));
        var beater = Parts.Child(root.Transform, "Beater");
        Parts.Shape(site, beater.Transform, "Beater arm", new Vector3(0f, 0.45f, length / 2f), new Vector3(0.16f, 0.16f, length), Surface.GlassFrame);
        var paddle = HazardParts.Trap(beater.Transform, "Paddle", new Vector3(0f, 0f, length * 0.6f), new Vector3(Paddle, 1.1f, length * 0.8f));
        Parts.Shape(site, paddle.Transform, "Paddle look", Vector3.Zero, new Vector3(Paddle, 1.1f, length * 0.8f), Surface.Hammer);
        Parts.Shape(site, paddle.Transform, "Paddle band", Vector3.Zero, new Vector3(Paddle + 0.05f, 0.3f, length * 0.8f + 0.05f), Surface.Warning);
        var mixer = root.AddComponent<MixerBeater>();
        mixer._beater = beater.Transform;
        mixer._speed = speed;
        float side = MathF.Sign(hub.X), distance = MathF.Abs(hub.X);
        // The paddle points across the way when it heads away from the hub's side; it is in reach of a runner on the
        // way while its tip comes within the way's width (the runner's girth added) of the way's middle.
        mixer._across = side < 0f ? 90f : -90f;
        float near = MathF.Max(0f, distance - wayHalfWidth - 0.4f - Paddle);
        mixer._reach = MathF.Acos(MathF.Min(1f, near / length)) * MathX.Rad2Deg + 8f;
        return mixer;
    }
}
