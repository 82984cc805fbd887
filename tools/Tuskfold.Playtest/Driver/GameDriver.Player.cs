namespace Tuskfold.Playtest;

// What a player can see and do. A control is named by its node's name or by a text on it; "Popup/Close" also names
// something above it.
public sealed partial class GameDriver
{
    /// <summary>The texts on the screen, covered ones included.</summary>
    public static IEnumerable<string> Texts =>
        Scenes.FindAll<Label>().Where(label => label.Text != "" && IsShown(label.Node)).Select(label => label.Text);

    /// <summary>The controls that a tap on their middle would reach and that are switched on.</summary>
    public static IEnumerable<Node> Controls => AllControls.Where(IsInReach);

    private static IEnumerable<Node> AllControls =>
        Scenes.FindAll<PointerHandler>()
            .Where(handler => handler is Button { IsInteractable: true } or TextInput or PointerArea)
            .Select(handler => handler.Node)
            .Distinct();

    /// <summary>Whether some text on the screen contains this one.</summary>
    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text));

    /// <summary>The active component of a kind, once there is one.</summary>
    public T Find<T>() where T : Component
    {
        WaitUntil(() => Scenes.Find<T>() is not null, what: $"a {typeof(T).Name}");
        return Scenes.Find<T>()!;
    }

    public bool CanTap(string name) => InReach(name) is not null;

    /// <summary>The control, if a tap would reach it now.</summary>
    public Node? InReach(string name) => Named(name).FirstOrDefault(IsInReach);

    /// <summary>Waits until the control is in reach and at rest, scrolling to it if need be.</summary>
    public Node Reach(string name, float seconds = 10)
    {
        var (control, place) = ((Node?)null, (Vector2?)null);
        WaitUntil(IsAtRest, seconds, $"a control \"{name}\"");
        return control!;

        bool IsAtRest()
        {
            var (candidates, before) = (Named(name).ToList(), place);
            control = candidates.FirstOrDefault(IsInReach);
            if (control is null)
                ScrollTowards(candidates.FirstOrDefault());
            place = control?.Bounds.Center;
            // A control that only pulses in place is at rest.
            return place is { } now && before is { } last && Vector2.Distance(now, last) < 0.01f;
        }
    }

    /// <param name="point">In screen space.</param>
    public void PointAt(Vector2 point) => App.Input.MovePointer(Screen.ToWindow(point));

    public void Tap(string name, float seconds = 10) => Tap(Reach(name, seconds));

    public void Tap(Node control) => TapAt(control.Bounds.Center);

    /// <param name="point">In screen space.</param>
    public void TapAt(Vector2 point) => HoldAt(point, FrameTime);

    public void Hold(string name, float seconds) => HoldAt(Reach(name).Bounds.Center, seconds);

    public void HoldAt(Vector2 point, float seconds)
    {
        PointAt(point);
        App.Input.PressPointer();
        Run(seconds);
        App.Input.ReleasePointer();
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        PointAt(from);
        App.Input.PressPointer();
        for (var frame = 0; frame <= frames; frame++)
        {
            PointAt(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        App.Input.ReleasePointer();
        Step();
    }

    /// <param name="notches">Negative scrolls down.</param>
    public void Wheel(Vector2 point, float notches)
    {
        PointAt(point);
        App.Input.TurnWheel(notches);
        Step();
    }

    /// <summary>Types into the field that has the focus, and presses Enter.</summary>
    public void Type(string text)
    {
        App.Input.Type(text);
        App.Input.PressKey(ConsoleKey.Enter);
        Step();
    }

    internal static bool IsShown(Node? node) => node is null || (node.Opacity > 0 && IsShown(node.Parent));

    private static bool IsInReach(Node control) => Input.HitTest(control.Bounds.Center) == control;

    private static IEnumerable<Node> Named(string path)
    {
        var slash = path.LastIndexOf('/');
        var (above, name) = (slash < 0 ? "" : path[..slash], path[(slash + 1)..]);
        return AllControls.Where(control =>
            Says(control, path) || (Says(control, name) && control.Path.Contains(above)));

        static bool Says(Node control, string name) =>
            control.Name == name || control.GetAll<Label>().Any(label => label.IsRunning && label.Text == name);
    }

    internal static string Describe() =>
        $"The scene {Scenes.ActiveName} offers [{string.Join(", ", Controls.Select(control => control.Name))}]"
        + $" and shows [{string.Join(" | ", Texts)}].";

    private void ScrollTowards(Node? control)
    {
        // A list's ends may lie under the header or the footer.
        if (control?.GetAbove<ScrollView>()?.Node.Bounds is not { } view
            || Math.Abs(control.Bounds.Center.Y - view.Center.Y) < view.Height * 0.4f)
            return;
        PointAt(view.Center);
        App.Input.TurnWheel(0.5f * Math.Sign(control.Bounds.Center.Y - view.Center.Y));
    }
}
