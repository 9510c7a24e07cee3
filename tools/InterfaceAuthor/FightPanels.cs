using System.Numerics;
using Engine;
using Engine.UI;

namespace InterfaceAuthor;

/// <summary>
/// The two fight panels: the bazooka badge that shows while the player carries the bazooka (under the clock, its ring
/// filling as the next rocket loads, with a hint while no boss is near), and the boss panel that takes the gameplay
/// panel's place in a boss arena (the boss's name and health bar across the top, the cannon's fire button at the bottom
/// right with its reload gauge).
/// </summary>
internal static class FightPanels
{
    static readonly Color Dusk = new(0.1f, 0.06f, 0.22f, 0.6f);
    static readonly Color BossRed = Color.FromBytes(235, 52, 64);

    public const float BossBarWidth = 1100f;
    public const float FireButtonSize = 210f;

    /// <summary>The player's health: a heart and a green bar under the boss's banner, up only while the player is hurt.</summary>
    public static HealthParts Health(Transform canvas)
    {
        var bar = UiKit.Panel(canvas, "Player health", Dusk, 30f, shadow: false);
        bar.ReceivesPointer = false;
        bar.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(700f, 72f), new Vector2(0.5f, 0.5f));
        bar.Rect.MayOverlap = true;
        var heart = UiKit.Icon(bar.Transform, UiSprites.Heart, 52f, BossRed);
        heart.Rect.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(52f, 52f), new Vector2(0f, 0.5f));
        var fill = UiKit.ProgressBar(bar.Transform, 1f, Color.FromBytes(80, 220, 110), new Vector2(600f, 40f), "Health");
        AnchoredRect.On(fill.Transform.Parent!.Object).Place(new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(600f, 40f), new Vector2(1f, 0.5f));
        bar.Object.SetActive(false);
        return new HealthParts(bar.Object, fill);
    }

    public static FightParts Fight(Transform canvas)
    {
        var panel = Pieces.Layer(canvas, "Fight panel");
        var pill = UiKit.Panel(panel.Transform, "Bazooka badge", Dusk, 55f, shadow: false);
        pill.ReceivesPointer = false;
        // Under the clock and the checkpoint count.
        pill.Rect.Place(new Vector2(0f, 1f), new Vector2(GameplayHud.Margin, -GameplayHud.Margin - 2f * (96f + Pieces.Theme.Spacing)), new Vector2(520f, 110f));
        var ring = UiKit.Image(pill.Transform, "Reload", Pieces.Theme.Gold, Pieces.Theme.CircleSprite);
        ring.Rect.Place(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(84f, 84f), new Vector2(0f, 0.5f));
        ring.Fill = FillMethod.Radial;
        ring.FillAmount = 1f;
        ring.ReceivesPointer = false;
        var icon = UiKit.Icon(ring.Transform, UiSprites.Bolt, 52f, Color.White);
        icon.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52f, 52f));
        var name = UiKit.Caption(pill.Transform, "Bazooka", 46f, "Name");
        name.Rect.Stretch(left: 116f, right: 16f, bottom: 48f, top: 6f);
        var hint = UiKit.Caption(pill.Transform, "Find the boss!", 34f, "Hint");
        hint.Color = Pieces.Theme.Gold;
        hint.Rect.Stretch(left: 116f, right: 16f, bottom: 8f, top: 58f);
        panel.Object.SetActive(false);
        return new FightParts(panel.Object, ring, hint.Object);
    }

    public static BossParts Boss(Transform canvas)
    {
        var panel = Pieces.Layer(canvas, "Boss panel");
        var banner = UiKit.Panel(panel.Transform, "Boss banner", Dusk, 40f, shadow: false);
        banner.ReceivesPointer = false;
        banner.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -GameplayHud.Margin), new Vector2(BossBarWidth + 80f, 170f), new Vector2(0.5f, 1f));
        var title = UiKit.Caption(banner.Transform, "BOSS", 56f, "Title");
        title.Color = BossRed;
        title.Rect.Stretch(left: 20f, right: 20f, bottom: 96f, top: 8f);
        var health = UiKit.ProgressBar(banner.Transform, 1f, BossRed, new Vector2(BossBarWidth, 56f), "Boss health");
        AnchoredRect.On(health.Transform.Parent!.Object).Place(new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(BossBarWidth, 56f), new Vector2(0.5f, 0f));
        var fire = UiKit.IconButton(panel.Transform, UiSprites.Bolt, ButtonStyle.Danger, FireButtonSize);
        fire.Object.Name = "Boss fire button";
        fire.Rect.Place(new Vector2(1f, 0f), new Vector2(-GameplayHud.BoosterRowRight - FireButtonSize / 2f, GameplayHud.BoosterRowBottom + FireButtonSize / 2f),
            new Vector2(FireButtonSize, FireButtonSize), new Vector2(0.5f, 0.5f));
        var reload = UiKit.Image(fire.Target!.Transform, "Reload", new Color(0.05f, 0.02f, 0.12f, 0.55f), Pieces.Theme.CircleSprite);
        reload.Rect.Stretch();
        reload.Rect.MayOverlap = true;
        reload.ReceivesPointer = false;
        reload.Fill = FillMethod.Radial;
        reload.FillAmount = 0f;
        panel.Object.SetActive(false);
        return new BossParts(panel.Object, health, fire, reload);
    }
}

/// <summary>The player's health bar and its fill.</summary>
internal sealed record HealthParts(SceneObject Bar, UiImage Fill);

/// <summary>The fight panel, the ring of its bazooka badge and its hint.</summary>
internal sealed record FightParts(SceneObject Panel, UiImage Reload, SceneObject Hint);

/// <summary>The boss panel, its health fill, its fire button and the button's reload gauge.</summary>
internal sealed record BossParts(SceneObject Panel, UiImage Health, Button Fire, UiImage Reload);
