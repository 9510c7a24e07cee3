/*
 * Checks how a keyboard floor's keys sink, click and spring back, and how the key catalogue picks
 * models and materials. One test walks the real player over a row of keys; the others call
 * PressDown and ReleaseUp with the player kept away, so that nothing else presses the key. A key's
 * motion is read from the local position of its TargetTransform, compared with its resting place.
 * The catalogue tests fill a GenKeyboardSO by hand or load the built-in one.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Input;
using Game.Audio;
using Game.Mechanics;
using Game.Tests.Player;

namespace Game.Tests.Mechanics.RuleRooms;

/// <summary>The keys of the keyboard floor: sinking with a click under the player, springing back, and the key catalogue.</summary>
public class KeyboardFloorTests
{
    /// <summary>A step up from the test ground, so the keys stand above it and sink freely.</summary>
    static readonly Vector3 Foot = new(0f, 0.2f, 3f);

    /// <summary>
    /// Counts clicks sounding at this moment, not those played so far, so it has to be asked soon
    /// after a press.
    /// </summary>
    static int ClicksPlaying() =>
        Find.Components<AudioItem>().Count(item => item.IsPlaying && item.Clip?.Name == "keyboard_click");

    /// <summary>
    /// The key nearest to the point; it throws if the scene has no keys.
    /// </summary>
    static KeyboardKey KeyAt(Vector3 point) =>
        Find.Components<KeyboardKey>().OrderBy(k => Vector3.DistanceSquared(k.Transform.Position, point)).First();

    [Fact]
    public void Walking_onto_a_key_sinks_it_with_one_click_and_walking_off_brings_it_back()
    {
        using var rig = new PlayerHost(() => RuleRoomPanels.Keyboard(Foot, 1, 4, [GenKeyboardColor.Red, GenKeyboardColor.Blue]));
        rig.Settle();
        // The row runs along +Z from Foot, the way the player walks, so the key nearest this point
        // is met early on.
        var first = KeyAt(Foot + new Vector3(0f, 0f, 0.8f));
        var rest = first.TargetTransform.LocalPosition;
        rig.Hold(Key.W);
        Assert.True(rig.RunUntil(() => first.IsPressed, 3f), "the first key was not pressed");
        Assert.Equal(1, ClicksPlaying());
        Assert.True(rig.RunUntil(() => !first.IsPressed, 3f), "walking on did not release the first key");
        rig.Release(Key.W);
        // Time for the released cap to get back to rest and for the player to stop on a later key.
        rig.Seconds(0.5f);
        Assert.Equal(rest, first.TargetTransform.LocalPosition);
        var under = Find.Components<KeyboardKey>().Where(k => k.IsPressed).ToList();
        Assert.Single(under);
        Assert.True(under[0].TargetTransform.LocalPosition.Y < rest.Y - 1f, "the key under the player did not sink");
        // Set on the key's own position and not on the cap, to see whether the player comes to
        // rest at the sunken height.
        rig.Player.Transform.Position = under[0].Transform.Position;
        rig.Seconds(0.5f);
        Assert.True(under[0].IsPressed);
        // Standing on the raised key the capsule rests a skin width above its top, 0.28 m.
        Assert.True(rig.Player.Transform.Position.Y < Foot.Y, $"the player at {rig.Player.Transform.Position} did not sink with the key");
    }

    [Fact]
    public void A_second_press_without_a_release_does_nothing_and_a_press_after_a_release_sinks_again()
    {
        // The player starts 6 m short of the keys, so only the calls below move them.
        using var rig = new PlayerHost(() => RuleRoomPanels.Keyboard(Foot, 2, 1, [GenKeyboardColor.Green]), start: new Vector3(0f, 0f, -3f));
        rig.Settle();
        var key = Find.Components<KeyboardKey>().First();
        var rest = key.RestLocalPosition;
        key.PressDown();
        key.PressDown();
        // One click after two presses: the second found the key already down and played nothing.
        Assert.Equal(1, ClicksPlaying());
        rig.Seconds(0.1f);
        var halfway = key.TargetTransform.LocalPosition;
        // Pressed again in the middle of the sink, which must neither stop the cap nor carry it
        // beyond the full offset.
        key.PressDown();
        rig.Seconds(0.2f);
        Assert.Equal(rest + key._pressLocalOffset, key.TargetTransform.LocalPosition);
        // The offset points down, so a cap caught on its way lies between the two heights. That
        // rules out a jump straight to the bottom.
        Assert.True(halfway.Y > rest.Y + key._pressLocalOffset.Y && halfway.Y < rest.Y);
        key.ReleaseUp();
        rig.Seconds(0.3f);
        Assert.Equal(rest, key.TargetTransform.LocalPosition);
        key.PressDown();
        rig.Seconds(0.25f);
        Assert.Equal(rest + key._pressLocalOffset, key.TargetTransform.LocalPosition);
    }

    [Fact]
    public void Leaving_during_the_sink_turns_back_from_where_the_cap_is()
    {
        using var rig = new PlayerHost(() => RuleRoomPanels.Keyboard(Foot, 1, 1, [GenKeyboardColor.Yellow]), start: new Vector3(0f, 0f, -3f));
        rig.Settle();
        var key = Find.Components<KeyboardKey>().Single();
        var rest = key.RestLocalPosition;
        key.PressDown();
        // Few enough frames to leave the cap on its way down.
        rig.Frames(4);
        float reached = key.TargetTransform.LocalPosition.Y;
        key.ReleaseUp();
        rig.Frames(1);
        float after = key.TargetTransform.LocalPosition.Y;
        // One frame after the release the cap may be at most 0.05 lower than it was, so it does
        // not finish the sink before turning back.
        Assert.InRange(after, reached - 0.05f, rest.Y + 0.2f);
        rig.Seconds(0.3f);
        Assert.Equal(rest, key.TargetTransform.LocalPosition);
        Assert.False(key.IsPressed);
    }

    [Fact]
    public void A_key_without_a_cap_hides_itself()
    {
        KeyboardKey key = null!;
        using var rig = new MechanicsHost(() =>
        {
            // Kept inactive until the component is on it, so the key wakes with no cap assigned.
            var obj = MechanicsHost.Inactive("Key");
            key = obj.AddComponent<KeyboardKey>();
            obj.SetActive(true);
        });
        Assert.False(key.Object.ActiveSelf);
    }

    /// <summary>
    /// The index wraps both ways: 7 among 3 models gives 1, and -1 gives the last, 2. The remainder
    /// operator alone would leave -1 negative. An expected value of -1 stands for null, the answer
    /// of an empty list.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 1)]
    [InlineData(3, 0, 0)]
    [InlineData(3, -1, 2)]
    [InlineData(1, 5, 0)]
    [InlineData(0, 2, -1)]
    public void Models_are_counted_round_the_list(int models, int index, int expected)
    {
        using var rig = new MechanicsHost(() => { });
        var catalogue = new GenKeyboardSO();
        for (int i = 0; i < models; i++) catalogue.Models.Add(new SceneObject($"Model {i}"));
        var model = catalogue.GetModel(index);
        Assert.Equal(expected < 0 ? null : catalogue.Models[expected], model);
        Assert.Equal(models, catalogue.ModelCount);
        Assert.Equal(models == 0, catalogue.GetRandomModel() == null);
    }

    [Fact]
    public void A_later_material_of_a_colour_replaces_an_earlier_one_and_rows_without_one_are_skipped()
    {
        var red = new Material("Red", Color.Red);
        var redAgain = new Material("Red again", Color.Red);
        var catalogue = new GenKeyboardSO();
        catalogue.GenKeyboardDatas.Add(new GenKeyboardData { Color = GenKeyboardColor.Red, Material = red });
        catalogue.GenKeyboardDatas.Add(new GenKeyboardData { Color = GenKeyboardColor.Blue });
        catalogue.GenKeyboardDatas.Add(new GenKeyboardData { Color = GenKeyboardColor.Red, Material = redAgain });
        Assert.Same(redAgain, catalogue.GetMaterial(GenKeyboardColor.Red));
        // Blue has a row with no material and Honey has no row; both give null.
        Assert.Null(catalogue.GetMaterial(GenKeyboardColor.Blue));
        Assert.Null(catalogue.GetMaterial(GenKeyboardColor.Honey));
    }

    [Fact]
    public void The_committed_key_catalogue_has_a_material_for_every_key_colour()
    {
        using var rig = new MechanicsHost(() => { });
        var catalogue = BuiltInResources.Load<GenKeyboardSO>(GenKeyboardSO.ResourceName);
        Assert.NotNull(catalogue);
        // Goes through the enum itself, so a colour added without a material fails here.
        foreach (var colour in Enum.GetValues<GenKeyboardColor>()) Assert.NotNull(catalogue.GetMaterial(colour));
        Assert.Equal(0, rig.Logs.Errors);
    }
}
