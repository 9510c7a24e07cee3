/*
 * Compares how bright each mirrored shape and its plain twin come out in one screenshot.
 * FindProbes builds the scene on the headless host and projects a point on each shape to a pixel,
 * and the test then runs the real program and reads those pixels. The pixels hit the shapes only
 * while both runs frame the scene alike.
 */
using System.Numerics;
using CheckpointDash.DevScenes;
using EndToEnd.Tests.Harness;

namespace EndToEnd.Tests;

/// <summary>A mirrored moving renderer is drawn like its twin: faces out, lit on the sunny side.</summary>
public class MirrorsTests
{
    /// <summary>A point on each shape's upper front, plain and mirrored, found by projecting with the scene's own camera.</summary>
    static List<(string Shape, (int X, int Y) Plain, (int X, int Y) Mirrored)> FindProbes()
    {
        using var probe = SceneProbe.Start(MirrorsScene.Name);
        probe.Host.Frames(2);
        // The same offset is added to both centres, not a flipped one, so both points lie on the
        // same side of their shape towards the sun.
        var onTheFront = new Vector3(-0.12f, 0.3f, -0.3f);
        var probes = new List<(string, (int, int), (int, int))>();
        for (int i = 0; i < MirrorsScene.Shapes.Length; i++)
            probes.Add((MirrorsScene.Shapes[i].ToString(), probe.Pixel(MirrorsScene.PlainCentre(i) + onTheFront), probe.Pixel(MirrorsScene.MirroredCentre(i) + onTheFront)));
        return probes;
    }

    [Fact]
    public void Each_mirrored_shape_is_lit_like_its_plain_twin()
    {
        var probes = FindProbes();
        using var display = VirtualDisplay.Start();
        var shot = Path.Combine(Path.GetTempPath(), $"cd-mirrors-{Guid.NewGuid():N}.png");
        var run = GameProcess.Run(display, "--scene", MirrorsScene.Name, "--frames", "10", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        var picture = Picture.Load(shot);
        foreach (var (shape, plain, mirrored) in probes)
        {
            double plainLight = picture.Brightness(plain.X, plain.Y), mirroredLight = picture.Brightness(mirrored.X, mirrored.Y);
            // Without this floor, two equally dark pixels would pass the comparison below.
            Assert.True(plainLight > 150, $"the plain {shape} should be lit where probed, not {plainLight:0}");
            Assert.True(Math.Abs(plainLight - mirroredLight) < 12, $"the mirrored {shape} ({mirroredLight:0}) should be lit like its twin ({plainLight:0})");
        }
    }
}
