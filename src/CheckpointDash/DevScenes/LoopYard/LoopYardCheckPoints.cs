/*
 * Turns the course's list of points into working checkpoints. Build makes one gate per point under
 * a common parent and returns that parent for the level manager; Gate adds the trigger, the two
 * flag looks and the map sections to show. It relies on the maps being in the same order as the
 * points.
 */
using System.Numerics;
using Engine;
using Game.LevelFlow;

namespace CheckpointDash.DevScenes.LoopYard;

/// <summary>
/// The yard's checkpoints under one parent, in course order: each a trigger gate with a flag that is grey until
/// reached and green after, showing the map sections from the one behind it to two ahead.
/// </summary>
internal static class LoopYardCheckPoints
{
    static readonly Color Unreached = new(0.7f, 0.7f, 0.74f);
    static readonly Color Reached = new(0.2f, 0.8f, 0.35f);
    static readonly Color Pole = new(0.35f, 0.3f, 0.28f);

    public static Transform Build(List<Map> maps)
    {
        var parent = new SceneObject("CheckPoints");
        var points = LoopYardCourse.CheckPoints;
        for (int i = 0; i < points.Length; i++) Gate(parent.Transform, i, points[i], maps);
        return parent.Transform;
    }

    /// <summary>
    /// Builds one gate switched off and activates it at the end, so CheckPoint wakes with its looks
    /// and maps already set.
    /// </summary>
    static void Gate(Transform parent, int index, Vector3 at, List<Map> maps)
    {
        var gate = new SceneObject($"CheckPoint {index}", parent) { Layer = PhysicsLayers.Trigger };
        gate.SetActive(false);
        gate.Transform.Position = at;
        var volume = gate.AddComponent<CollisionBox>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(6f, 3f, 1.2f);
        volume.Center = new Vector3(0f, 1.5f, 0f);
        var group = new SceneObject("Group", gate.Transform);
        // Both looks are built visible and in a fixed order, not reached first; picking one is
        // left to CheckPoint, which gets their parent.
        Flag(group.Transform, "Not reached", Unreached);
        Flag(group.Transform, "Reached", Reached);
        var checkPoint = gate.AddComponent<CheckPoint>();
        checkPoint._parentGroup = group.Transform;
        // The range is cut to the list at both ends. With eight maps, gate 0 shows maps 0 to 2,
        // gate 3 shows 2 to 5 and gate 7 shows 6 and 7; an empty list adds nothing.
        for (int m = Math.Max(0, index - 1); m <= Math.Min(maps.Count - 1, index + 2); m++) checkPoint._showMaps.Add(maps[m]);
        gate.SetActive(true);
    }

    /// <summary>
    /// Pole, cloth and ground line share one parent, so a whole look can be shown or hidden at
    /// once.
    /// </summary>
    static void Flag(Transform group, string name, Color color)
    {
        var look = new SceneObject(name, group);
        Part(look.Transform, "Pole", new Vector3(-2.6f, 1.3f, 0f), new Vector3(0.12f, 2.6f, 0.12f), Pole);
        Part(look.Transform, "Cloth", new Vector3(-2f, 2.2f, 0f), new Vector3(1.1f, 0.7f, 0.06f), color);
        Part(look.Transform, "Line", new Vector3(0f, 0.03f, 0f), new Vector3(5.6f, 0.04f, 0.3f), color);
    }

    static void Part(Transform parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        part.AddComponent<MeshRenderer>().Material = new Material(name, color);
    }
}
