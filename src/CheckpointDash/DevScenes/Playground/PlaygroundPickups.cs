using System.Numerics;
using Engine;
using Engine.UI;
using Game.Mechanics;
using Game.Player;
using Test;
using static CheckpointDash.DevScenes.Playground.PlaygroundBlocks;

namespace CheckpointDash.DevScenes.Playground;

/// <summary>
/// A row of pickups behind the respawn point, each with a touch point whose on-screen button appears while the
/// player is near: the weapon and a crate to break with it, the key, a box to carry and a shelf to put it on, the bazooka and
/// its stand, an energy drink and a bomb; and pads that put on the jetpack, the shield or the high jump.
/// </summary>
internal static class PlaygroundPickups
{
    public const float RowZ = -6f;

    public static void Build(HitBoxController? hitBox)
    {
        Prompt("Weapon", new Vector3(-10.5f, 0f, RowZ), PrimitiveShape.Box, new Vector3(0.12f, 0.9f, 0.12f), new Color(0.78f, 0.8f, 0.84f), "Take",
            (prompt, item) => Call(prompt, hitBox, nameof(HitBoxController.EquipWeapon), item));
        Prompt("Crate", new Vector3(-7.5f, 0f, RowZ), PrimitiveShape.Box, new Vector3(0.9f, 0.9f, 0.9f), new Color(0.62f, 0.44f, 0.28f), "Break",
            (prompt, item) => Call(prompt, hitBox, nameof(HitBoxController.BreakObj), item), multiClick: true);
        Prompt("Key", new Vector3(-4.5f, 0f, RowZ), PrimitiveShape.Cylinder, new Vector3(0.4f, 0.08f, 0.4f), new Color(0.98f, 0.78f, 0.2f), "Take",
            (prompt, item) => prompt.OnClick.Calls.Add(new EventCall(item.AddComponent<KeyEquip>(), nameof(KeyEquip.Equip))));
        Prompt("Box", new Vector3(-1.5f, 0f, RowZ), PrimitiveShape.Box, new Vector3(0.6f, 0.5f, 0.6f), new Color(0.76f, 0.56f, 0.33f), "Carry",
            (prompt, item) => Call(prompt, hitBox, nameof(HitBoxController.CarryBox), item), multiClick: true);
        Prompt("Shelf", new Vector3(1.5f, 0f, RowZ), PrimitiveShape.Box, new Vector3(1.2f, 0.3f, 0.8f), new Color(0.5f, 0.5f, 0.55f), "Put down",
            (prompt, _) => Call(prompt, hitBox, nameof(HitBoxController.StopCarryBox)), multiClick: true);
        Prompt("Bazooka", new Vector3(4.5f, 0f, RowZ), PrimitiveShape.Cylinder, new Vector3(0.25f, 0.6f, 0.25f), new Color(0.3f, 0.4f, 0.25f), "Carry",
            (prompt, item) => Call(prompt, hitBox, nameof(HitBoxController.CarryBazooka), item), multiClick: true);
        Prompt("Bazooka stand", new Vector3(7.5f, 0f, RowZ), PrimitiveShape.Box, new Vector3(0.8f, 0.2f, 0.8f), new Color(0.35f, 0.35f, 0.3f), "Leave",
            (prompt, _) => Call(prompt, hitBox, nameof(HitBoxController.StopBazooka)), multiClick: true);
        Prompt("Energy drink", new Vector3(10.5f, 0f, RowZ), PrimitiveShape.Cylinder, new Vector3(0.2f, 0.35f, 0.2f), new Color(0.25f, 0.7f, 0.95f), "Drink",
            (prompt, item) => prompt.OnClick.Calls.Add(new EventCall(item.AddComponent<DinkEnergy>(), nameof(DinkEnergy.Drink))), multiClick: true);
        Prompt("Bomb", new Vector3(13.5f, 0f, RowZ), PrimitiveShape.Sphere, new Vector3(0.45f, 0.45f, 0.45f), new Color(0.12f, 0.12f, 0.14f), "Take",
            (prompt, item) => Call(prompt, hitBox, nameof(HitBoxController.EquipBoom), item));
        Pad("Jetpack pad", new Vector3(-10f, 0f, -1f), BoosterKind.Jetpack, new Color(0.95f, 0.35f, 0.25f));
        Pad("Shield pad", new Vector3(-13f, 0f, -1f), BoosterKind.Shield, new Color(0.35f, 0.75f, 1f));
        Pad("High jump pad", new Vector3(-16f, 0f, -1f), BoosterKind.HighJump, new Color(0.5f, 0.95f, 0.4f));
    }

    static void Call(ObjClick prompt, HitBoxController? hitBox, string method, SceneObject? argument = null)
    {
        if (hitBox == null) return;
        prompt.OnClick.Calls.Add(argument == null ? new EventCall(hitBox, method) : new EventCall(hitBox, method, argument));
    }

    /// <summary>An item on a plinth with a touch point around it and a button above it; it comes to life once wired, as from a document.</summary>
    static void Prompt(string name, Vector3 foot, PrimitiveShape shape, Vector3 size, Color color, string action,
        Action<ObjClick, SceneObject> wire, bool multiClick = false)
    {
        Block($"{name} plinth", foot + new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 1f), new Color(0.9f, 0.9f, 0.92f));
        var item = new SceneObject(name) { Layer = PhysicsLayers.Trigger };
        item.SetActive(false);
        item.Transform.Position = foot + new Vector3(0f, 0.6f + size.Y / 2f, 0f);
        var model = new SceneObject("Model", item.Transform);
        model.Transform.LocalScale = size;
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(name, color);
        var body = item.AddComponent<CollisionBox>();
        body.Size = size;
        var zone = item.AddComponent<CollisionBox>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(3f, 2.5f, 3f);
        var prompt = item.AddComponent<ObjClick>();
        prompt._isMultiClick = multiClick;
        prompt.CanvasTouch = TouchButton(action, prompt);
        wire(prompt, item);
        item.SetActive(true);
        Label(name, foot + new Vector3(0f, 2.8f, 0f));
    }

    /// <summary>The touch point's on-screen button, above the touch controls at the bottom of the screen.</summary>
    internal static SceneObject TouchButton(string text, ObjClick prompt)
    {
        var canvas = UiKit.ScreenCanvas($"Touch button {text}", sortOrder: 15);
        var button = UiKit.Button(canvas.Transform, text, ButtonStyle.Primary);
        button.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(380f, 130f), new Vector2(0.5f, 0f));
        button.Clicked.Add(prompt.Click);
        return canvas.Object;
    }

    static void Pad(string name, Vector3 foot, BoosterKind kind, Color color)
    {
        Block(name, foot + new Vector3(0f, 0.04f, 0f), new Vector3(2f, 0.08f, 2f), color);
        var volume = Volume($"{name} volume", foot + new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), "Untagged");
        volume.AddComponent<PlaygroundBoosterPad>().Kind = kind;
        Label(name, foot + new Vector3(0f, 1.2f, 0f));
    }
}
