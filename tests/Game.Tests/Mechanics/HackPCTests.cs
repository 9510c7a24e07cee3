/*
 * Drives the keyboard tool with scripted key presses in a fixture level and checks the saved
 * checkpoint, the interface panel and the character model. Each test builds a Rig, which owns the
 * level and its input, and acts only through Press, which runs the frames that let a key take
 * effect. Disposing the Rig disposes the level.
 */
using Engine;
using Engine.Tests.Input;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Tests.LevelFlow;

namespace Game.Tests.Mechanics;

/// <summary>The team's keyboard tool in a fixture level: its keys answer only with the developer tools on.</summary>
public class HackPCTests
{
    sealed class Rig : IDisposable
    {
        public readonly LevelHost Level;
        public readonly ScriptedInput Input;
        public SceneObject Panel = null!;

        public Rig(bool dev)
        {
            Level = new LevelHost(new LevelOptions
            {
                Build = () =>
                {
                    var tool = MechanicsHost.Inactive("Keyboard tool");
                    tool.AddComponent<HackPC>();
                    Panel = new SceneObject("Clock panel");
                    tool.AddComponent<HackGUI>().ListUI.Add(Panel);
                    tool.SetActive(true);
                },
            });
            // The switch is set before the first frames run, so the tool never sees a frame with
            // the wrong setting.
            Level.Host.Runtime.DeveloperTools = dev;
            Input = ScriptedInput.AttachTo(Level.Host);
            Level.Host.Frames(3);
        }

        public void Press(Key key)
        {
            // The key is down for one frame and then released, so pressing the same key again
            // counts as a new press.
            Input.NextFrame(s => s.SetKey(key, true));
            Level.Host.Frames(1);
            Input.NextFrame(s => s.SetKey(key, false));
            Level.Host.Frames(2);
        }

        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void Q_and_E_step_the_saved_checkpoint_within_the_level_and_respawn_there()
    {
        using var rig = new Rig(dev: true);
        // Q at 0 stays at 0, E climbs to 3 and stays there on the next press, and Q then returns
        // to 2, which covers both ends of the range.
        var steps = new (Key Key, int Saved)[] { (Key.Q, 0), (Key.E, 1), (Key.E, 2), (Key.E, 3), (Key.E, 3), (Key.Q, 2) };
        foreach (var (key, saved) in steps)
        {
            rig.Press(key);
            Assert.Equal(saved, Pref.CheckPoint);
            Assert.Equal(rig.Level.CheckPointAt(saved).Transform.Position.Z, rig.Level.Player.Transform.Position.Z, 0.5f);
        }
    }

    [Fact]
    public void R_hides_the_listed_interface_and_shows_it_again_and_F_hides_the_character()
    {
        using var rig = new Rig(dev: true);
        rig.Press(Key.R);
        Assert.False(rig.Panel.ActiveSelf);
        rig.Press(Key.R);
        Assert.True(rig.Panel.ActiveSelf);
        rig.Press(Key.F);
        Assert.False(rig.Level.Player.ModelParentObject!.ActiveSelf);
    }

    [Fact]
    public void Without_the_developer_tools_the_keys_do_nothing()
    {
        using var rig = new Rig(dev: false);
        // Q is left out because at checkpoint 0 it changes nothing even with the tools on.
        foreach (var key in new[] { Key.E, Key.R, Key.F }) rig.Press(key);
        Assert.Equal(0, Pref.CheckPoint);
        Assert.True(rig.Panel.ActiveSelf);
        Assert.True(rig.Level.Player.ModelParentObject!.ActiveSelf);
    }
}
