/*
 * Checks that each character in the catalogue can be built and animated the way the game expects:
 * bones and equip points, animation states, facing and ground contact. Most tests run once per
 * character and put it in a CharacterHost; the state test needs only the setup data. The last test
 * spawns a copy from a template and makes sure that animating the copy leaves the template alone.
 */
using System.Numerics;
using Engine;
using Game.Characters;

namespace Game.Tests.Characters;

public class CharacterRigTests
{
    /// <summary>The controller names the game's animation state plays, and its boolean parameters.</summary>
    public static readonly string[] StateNames = ["walk", "run", "idle", "jump", "jetpack", "lader", "attack", "dead", "fly", "waving", "standing", "Slide"];
    /// <summary>
    /// Each name is used twice, as a state with a clip and as a Boolean parameter, and the state
    /// test checks both.
    /// </summary>
    public static readonly string[] OverlayParameters = ["carry", "bazooka", "drink"];

    /// <summary>
    /// Rows come from the catalogue itself, so a new character file is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Characters => new(CharacterHost.Catalogue.Characters.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Characters))]
    public void Every_character_has_the_named_bones_and_equip_points_and_builds_without_a_fault(string name)
    {
        using var rig = new CharacterHost(CharacterHost.Catalogue.Find(name)!);
        rig.Host.Frames(2);

        foreach (var bone in BoneNames.All.Concat(EquipPointNames.All))
            Assert.True(rig.Character.Transform.FindDeep(bone) != null, $"{name} lacks '{bone}'");
        // Warnings fail the test as well as errors; only plain information is let through.
        Assert.DoesNotContain(rig.Host.Runtime.Logs.Entries, e => e.Level != LogLevel.Info);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void Every_state_of_every_character_plays_a_clip_longer_than_zero_and_the_overlays_have_their_flags(string name)
    {
        var setup = CharacterHost.Catalogue.SetupFor(CharacterHost.Catalogue.Find(name)!)!;
        foreach (var state in StateNames.Concat(OverlayParameters))
        {
            var found = setup.FindState(state);
            Assert.True(found != null, $"{name} has no state '{state}'");
            Assert.True(found.Clip.Length > 0f, $"{name}: '{state}' plays a clip of no length");
        }
        foreach (var parameter in OverlayParameters)
            Assert.Contains(setup.Parameters, p => p.Name == parameter && p.Kind == AnimationParameterKind.Boolean);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void Every_character_faces_forward_with_its_face_on_the_front_of_its_head_and_stands_on_the_ground(string name)
    {
        using var rig = new CharacterHost(CharacterHost.Catalogue.Find(name)!);
        rig.Host.Frames(1);

        var head = rig.Bone("HeadShape").Position;
        // Characters without eyes have a visor, which then stands for the face.
        var face = rig.Character.Transform.FindDeep("LeftEye") ?? rig.Bone("Visor");
        // The character faces +Z, so its face must lie at least 0.1 further along Z than the
        // middle of its head.
        Assert.True(face.Position.Z > head.Z + 0.1f, $"{name}'s face is at {face.Position}, its head at {head}");
        // The lower foot shape's position less 0.035, scaled with the character, gives the sole:
        // at a scale of 2, a foot at height 0.07 stands exactly at 0.
        float sole = MathF.Min(rig.Bone("LeftFootShape").Position.Y, rig.Bone("RightFootShape").Position.Y)
                     - 0.035f * rig.Character.Transform.LossyScale.Y;
        Assert.InRange(sole, -0.01f, 0.01f);
    }

    [Fact]
    public void A_template_character_spawns_as_a_working_copy_with_its_own_bones()
    {
        var dash = CharacterHost.Catalogue.PlayerSkin(0)!;
        using var rig = new CharacterHost(dash);
        var template = CharacterBuilder.Template(dash, CharacterHost.Catalogue);

        var copy = SceneObject.Spawn(template, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        copy.GetComponent<AnimationController>()!.FadeTo("waving");
        // The fade needs some frames before the arm has moved far enough to measure.
        rig.Host.Frames(10);

        var arm = copy.Transform.FindDeep(BoneNames.RightUpperArm)!;
        Assert.Equal("waving", copy.GetComponent<AnimationController>()!.Status().StateName);
        Assert.True(MathX.Angle(arm.LocalRotation, Quaternion.Identity) > 90f, "the copy's own arm is raised");
        // If copy and template shared bones, the raised arm would show up here too.
        Assert.True(MathX.Angle(template.Transform.FindDeep(BoneNames.RightUpperArm)!.LocalRotation, Quaternion.Identity) < 0.01f, "the template stays at rest");
    }
}
