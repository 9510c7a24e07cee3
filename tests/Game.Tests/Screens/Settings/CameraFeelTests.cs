/*
 * Compares the main camera with the camera director's output, so that what differs between them is
 * the effect alone and not the follow movement. The same steps run with both comfort switches on
 * and with both off; off must give a difference of exactly zero. The high jump is checked first
 * and given a second to fade before the death shake is measured.
 */
using Engine;
using Game.Settings;
using Game.Tests.DevScenes;

namespace Game.Tests.Screens.Settings;

/// <summary>The death shake and the field-of-view kicks, and the comfort switches that turn them off.</summary>
public class CameraFeelTests
{
    static Camera Main => Camera.Main!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_death_shakes_the_view_and_a_high_jump_kicks_it_wider_unless_switched_off(bool on)
    {
        using var yard = new LoopYardHost(beforeStart: () =>
        {
            PlayerSettings.CameraShake = on;
            PlayerSettings.FovKicks = on;
        });
        yard.Host.Frames(30);
        var director = yard.Host.Runtime.System<CameraDirector>();
        yard.Player.IsHighJump = true;
        yard.Host.Frames(2);
        float widened = Main.FieldOfView - director.Output.FieldOfView;
        Assert.True(on ? widened > 3f : widened == 0f, $"the view widened by {widened}°");
        yard.Host.Seconds(1f);
        Assert.Equal(director.Output.FieldOfView, Main.FieldOfView, 3);

        yard.Player.Die();
        // The largest offset over ten frames is kept, because a shake may pass close to its centre
        // on any single frame.
        float moved = 0f;
        for (int i = 0; i < 10; i++)
        {
            yard.Host.Frames(1);
            moved = MathF.Max(moved, System.Numerics.Vector3.Distance(Main.Transform.Position, director.Output.Position));
        }
        Assert.True(on ? moved > 0.05f : moved == 0f, $"the view shook by {moved} m");
    }
}
