namespace Engine.UI;

/// <summary>
/// Checks a laid-out canvas for the faults a screen must not have at any window size: sibling rectangles that
/// overlap though neither is marked <see cref="AnchoredRect.MayOverlap"/>, labels whose text does not fit their
/// rectangle, and rectangles that leave the canvas (content inside a clipping viewport may scroll out of it).
/// </summary>
public static class UiAudit
{
    /// <summary>How far, in canvas units, rectangles may touch or stick out before it counts.</summary>
    public const float Tolerance = 0.5f;

    /// <summary>Every fault found, one line each naming the objects; empty when the canvas is sound.</summary>
    public static List<string> Check(Canvas canvas, UiTheme theme)
    {
        var problems = new List<string>();
        Visit(canvas.Rect, canvas.Rect.ScreenRect, theme, problems, insideClip: false);
        return problems;
    }

    /// <summary>Checks a rectangle and its subtree; <paramref name="screen"/> is the canvas on the screen.</summary>
    static void Visit(AnchoredRect rect, UiRect screen, UiTheme theme, List<string> problems, bool insideClip)
    {
        if (!insideClip && !screen.Encloses(rect.ScreenRect, Tolerance * rect.ScreenScale))
            problems.Add($"'{PathOf(rect)}' {rect.ScreenRect} leaves the canvas {screen} (screen pixels).");
        foreach (var widget in rect.Widgets)
            if (widget is Label label && !LabelFits(label, theme))
                problems.Add($"The text of '{PathOf(rect)}' (\"{label.Text}\") does not fit its {rect.LocalRect.Width:0}×{rect.LocalRect.Height:0} rectangle.");
        var children = ActiveChildren(rect);
        for (int i = 0; i < children.Count; i++)
            for (int j = i + 1; j < children.Count; j++)
                if (!children[i].MayOverlap && !children[j].MayOverlap && Overlap(children[i], children[j]))
                    problems.Add($"'{PathOf(children[i])}' {children[i].LocalRect} overlaps its sibling '{children[j].Object.Name}' {children[j].LocalRect}.");
        foreach (var child in children) Visit(child, screen, theme, problems, insideClip || rect.ClipChildren);
    }

    /// <summary>
    /// Every pair of shown, interactable buttons, on any of the canvases, whose pressable parts overlap on the screen
    /// though neither holds the other: one press would be claimed by both. Siblings marked to overlap count here too,
    /// as a finger cannot tell them apart either; the part of a button a clipping viewport hides cannot be pressed.
    /// </summary>
    public static List<string> OverlappingButtons(IEnumerable<Canvas> canvases)
    {
        var buttons = new List<(Button Button, UiRect Pressable)>();
        foreach (var canvas in canvases)
            if (canvas.IsVisible) CollectButtons(canvas.Rect.Transform, canvas.Rect.ScreenRect, buttons);
        var problems = new List<string>();
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
            {
                AnchoredRect a = buttons[i].Button.Rect, b = buttons[j].Button.Rect;
                if (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform)) continue;
                if (buttons[i].Pressable.Overlaps(buttons[j].Pressable, Tolerance * MathF.Min(a.ScreenScale, b.ScreenScale)))
                    problems.Add($"The buttons '{PathOf(a)}' {a.ScreenRect} and '{PathOf(b)}' {b.ScreenRect} overlap on the screen.");
            }
        return problems;
    }

    static void CollectButtons(Transform transform, UiRect clip, List<(Button, UiRect)> buttons)
    {
        if (!transform.Object.ActiveInHierarchy) return;
        var rect = AnchoredRect.Of(transform);
        if (transform.Object.GetComponent<Button>() is { IsInteractable: true } button && button.Rect.ScreenRect.Width > 0f)
        {
            var pressable = button.Rect.ScreenRect.Intersect(clip);
            if (pressable.Width > 0f && pressable.Height > 0f) buttons.Add((button, pressable));
        }
        if (rect is { ClipChildren: true }) clip = clip.Intersect(rect.ScreenRect);
        foreach (var child in transform.Children) CollectButtons(child, clip, buttons);
    }

    static bool LabelFits(Label label, UiTheme theme)
    {
        label.UpdateLayout(theme);
        return label.Fits;
    }

    static bool Overlap(AnchoredRect a, AnchoredRect b) =>
        a.ScreenRect.Overlaps(b.ScreenRect, Tolerance * MathF.Min(a.ScreenScale, b.ScreenScale));

    static List<AnchoredRect> ActiveChildren(AnchoredRect rect)
    {
        var result = new List<AnchoredRect>();
        foreach (var child in rect.Transform.Children)
        {
            if (!child.Object.ActiveInHierarchy) continue;
            var childRect = AnchoredRect.Of(child);
            if (childRect != null && childRect.LocalRect.Width > 0f && childRect.LocalRect.Height > 0f) result.Add(childRect);
        }
        return result;
    }

    static string PathOf(AnchoredRect rect)
    {
        var names = new List<string>();
        for (var t = rect.Transform; t != null && AnchoredRect.Of(t) != null; t = t.Parent) names.Add(t.Object.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
