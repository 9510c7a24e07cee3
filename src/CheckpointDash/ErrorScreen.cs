using System.Numerics;
using Engine;
using Engine.UI;

namespace CheckpointDash;

/// <summary>
/// What the player sees when the game cannot start its first scene: a panel that says so, why, and what may mend it,
/// in place of a black window.
/// </summary>
internal static class ErrorScreen
{
    public const string Title = "Checkpoint Dash could not start";

    /// <summary>Builds the screen in the active scene.</summary>
    public static void Show(string reason, string logPath)
    {
        var theme = Runtime.Current.System<UiSystem>().Theme;
        var canvas = UiKit.ScreenCanvas("Error screen", sortOrder: 1000);
        var root = canvas.Transform;
        var back = UiKit.Image(root, "Backdrop", theme.Backdrop);
        back.Rect.Stretch();
        back.ReceivesPointer = false;
        var panel = UiKit.Panel(root, "Panel", theme.Panel);
        panel.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400f, 640f));
        var title = UiKit.Text(panel.Transform, Title, theme.HeadingSize, theme.Danger.Lip, bold: true, name: "Title");
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(1300f, 100f));
        var why = UiKit.Text(panel.Transform, reason, theme.BodySize, theme.Text, name: "Reason");
        why.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(1260f, 280f));
        why.ShrinkToFit = true;
        var hint = UiKit.Text(panel.Transform, $"The game's files may be damaged: installing it again should mend them. The log is {logPath}.",
            theme.SmallSize, theme.TextMuted, name: "Hint");
        hint.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(1260f, 110f));
        hint.ShrinkToFit = true;
    }
}
