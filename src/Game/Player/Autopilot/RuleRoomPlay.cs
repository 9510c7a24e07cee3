using System.Numerics;
using Engine;
using Game.Mechanics;
using Game.Screens;

namespace Game.Player;

/// <summary>
/// How the autopilot keeps the rule rooms' rules, from what a player sees: the red-green panel (it stands still on
/// red, and just before the green bar runs out) and the colour panel (it walks onto a tile of the called colour,
/// choosing the one nearest the way on that it can reach before the countdown ends, or leaves the room when it can,
/// and stands there until the tiles return).
/// </summary>
internal sealed class RuleRoomPlay
{
    /// <summary>Seconds before the green bar's end at which the player stops: the stick is read a frame late.</summary>
    const float StopBeforeRed = 0.4f;

    /// <summary>Seconds of the colour countdown kept spare when choosing a tile to reach.</summary>
    const float CountdownSpare = 0.7f;

    /// <summary>How near a tile's centre (flat, metres) the player stops.</summary>
    const float TileReach = 0.25f;

    /// <summary>How far past the room's edge (metres) counts as out of the room.</summary>
    const float PastEdge = 0.8f;

    float _lastGreenLeft = -1f;
    float _greenRate;
    MeshRenderer? _tile;
    Color _calledFor;
    readonly List<ColorRoomTrigger> _colourRooms = new();
    Scene? _roomsOf;

    /// <summary>Keeps the rule of the room the player is in; true when it decided the controls this frame.</summary>
    public bool Drive(PlayerController player, AutopilotControls controls, Vector3 goal, float delta)
    {
        var gui = GuiManager.Current;
        if (gui == null) return false;
        if (gui._redGreenGUI is { ActiveInHierarchy: true } lightPanel && lightPanel.GetComponent<RedGreenGUI>() is { } light)
            return HoldForRed(light, controls, delta);
        _lastGreenLeft = -1f;
        if (gui._colorGUI is { ActiveInHierarchy: true } colourPanel && colourPanel.GetComponent<ColorGUI>() is { } call)
            return KeepToColour(player, call, controls, goal);
        _tile = null;
        return false;
    }

    bool HoldForRed(RedGreenGUI light, AutopilotControls controls, float delta)
    {
        float left = light.GreenLeft;
        if (left > _lastGreenLeft || _lastGreenLeft < 0f) _greenRate = 0f;
        else if (delta > 0f && _lastGreenLeft > left) _greenRate = (_lastGreenLeft - left) / delta;
        _lastGreenLeft = left;
        bool nearRed = _greenRate > 0f && left / _greenRate < StopBeforeRed;
        if (!light.IsRed && !nearRed) return false;
        controls.Stick(Vector2.Zero);
        return true;
    }

    bool KeepToColour(PlayerController player, ColorGUI call, AutopilotControls controls, Vector3 goal)
    {
        var position = player.Transform.Position;
        if (RoomAround(position) is not { } room) return false;
        if (!call.IsCounting)
        {
            controls.Stick(Vector2.Zero);
            return true;
        }
        float speed = player._moveSpeed * (player.IsMaxSpeed ? player._maxSpeedScale : 1f);
        float reach = MathF.Max(0f, call.SecondsLeft - CountdownSpare) * speed;
        if (_tile == null || !RoomColors.Same(call.CalledColor, _calledFor))
        {
            _calledFor = call.CalledColor;
            if (CanLeave(room, position, goal, reach)) _tile = null;
            else _tile = ChooseTile(room, call.CalledColor, position, goal, reach);
            if (_tile == null) return false;
        }
        var toTile = _tile.Transform.Position - position;
        if (new Vector2(toTile.X, toTile.Z).Length() <= TileReach) controls.Stick(Vector2.Zero);
        else controls.RunToward(toTile);
        return true;
    }

    /// <summary>Whether the way on leaves the room within <paramref name="reach"/>, so no tile need be stood on.</summary>
    static bool CanLeave(ColorRoomTrigger room, Vector3 position, Vector3 goal, float reach)
    {
        if (room.GetComponent<Collider>() is not { } volume) return false;
        var bounds = volume.Bounds;
        var step = goal - position;
        step.Y = 0f;
        float length = step.Length();
        if (length < 1e-4f) return true;
        step /= length;
        for (float walked = 0f; walked <= reach; walked += 0.2f)
        {
            var at = position + step * walked;
            if (!bounds.Contains(at with { Y = bounds.Center.Y })) return walked + PastEdge <= reach;
        }
        return false;
    }

    /// <summary>
    /// The tile of the called colour nearest the goal among those within <paramref name="reach"/>; the nearest of
    /// that colour when none is; none when no tile has it.
    /// </summary>
    static MeshRenderer? ChooseTile(ColorRoomTrigger room, Color called, Vector3 position, Vector3 goal, float reach)
    {
        MeshRenderer? best = null, nearest = null;
        float bestToGoal = float.MaxValue, nearestDistance = float.MaxValue;
        foreach (var tile in room.Tiles)
        {
            if (!RoomColors.Same(ColorRoomTrigger.TileColor(tile), called)) continue;
            var at = tile.Transform.Position;
            float distance = Flat(at - position);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = tile;
            }
            float toGoal = Flat(goal - at);
            if (distance <= reach && toGoal < bestToGoal)
            {
                bestToGoal = toGoal;
                best = tile;
            }
        }
        return best ?? nearest;
    }

    ColorRoomTrigger? RoomAround(Vector3 position)
    {
        var scene = SceneLoader.ActiveScene;
        if (scene != _roomsOf)
        {
            _roomsOf = scene;
            _colourRooms.Clear();
            _colourRooms.AddRange(Find.Components<ColorRoomTrigger>(includeInactive: true));
        }
        foreach (var room in _colourRooms)
            if (room.IsAlive && room.GetComponent<Collider>() is { } volume && volume.Bounds.Contains(position + new Vector3(0f, 0.5f, 0f))) return room;
        return null;
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
