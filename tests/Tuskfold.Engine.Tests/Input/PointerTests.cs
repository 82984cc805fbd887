/*
 * Plays pointer, wheel and keyboard input into the engine and checks which control answers.
 * Clickable makes buttons of 100 by 100 that add their name to a shared list of clicks, and
 * Scroller makes a small view over tall content. Positions are measured from the middle of the
 * screen, and the bench turns them into window positions.
 */
namespace Tuskfold.Engine.Tests;

public sealed class PointerTests
{
    private readonly List<string> _clicks = [];

    [Fact]
    public void TheTopmostHandlerThatTakesInputIsHit()
    {
        using var bench = new Bench();
        Canvas(1, Clickable("popup").Ref(out var popup));
        var group = new Node().With(Clickable("front"));
        // The last box lies on top but handles no input, so taps pass through it.
        Canvas(0, Clickable("back"), group, Box(99, 99).Add(new Box()));

        bench.Tap(0, 0);
        popup.IsInteractable = false;
        // This tap adds no click: a button that is not interactable still blocks what lies under
        // it. Only hiding the popup lets the front button be hit.
        bench.Tap(0, 0);
        popup.SetActive(false);
        bench.Tap(0, 0);
        group.TakesInput = false;
        bench.Tap(0, 0);

        Assert.Equal(["popup", "front", "back"], _clicks);
    }

    [Fact]
    public void HitsFollowRotationClippingAndTheWindowsScale()
    {
        using var bench = new Bench();
        Screen.Resize(320, 568);
        // Turned upright, the bar covers x -10 to 10, and the clip leaves y -50 to 50 of it. So
        // (40, 0) misses the bar, (0, 60) is clipped away and (0, 40) hits.
        Canvas(0, Box(300, 100).Also(new Clip()).With(Clickable("bar").Sized(400, 20).Rotated(90)));
        bench.Tap(40, 0);
        bench.Tap(0, 60);
        Assert.Empty(_clicks);
        bench.Tap(0, 40);
        Assert.Single(_clicks);
    }

    [Fact]
    public void APressThatLeavesTheButtonOrIsCancelledIsNoClick()
    {
        using var bench = new Bench();
        Canvas(0, Clickable("button").Ref(out var button));
        List<bool> presses = [];
        button.OnPressChange.Subscribe(presses.Add);

        // The button ends at x 50, so the pointer is released outside it.
        bench.Stroke(new(0, 0), new(200, 0));
        bench.App.Input.MovePointer(Screen.ToWindow(Vector2.Zero));
        bench.App.Input.PressPointer();
        // Press and cancel come within one frame, yet the button must tell of both changes.
        bench.App.Input.CancelPointer();
        bench.Step();
        Assert.Empty(_clicks);
        Assert.Equal([true, false, true, false], presses);

        bench.Stroke(new(0, 0), new(30, 0));
        Assert.Single(_clicks);
    }

    [Fact]
    public void ADragScrollsAndGlidesWithoutPressingTheButtonUnderIt()
    {
        using var bench = new Bench();
        var view = Scroller(Clickable("row").Fill().Ref(out var row));
        // A move of 4 is too short for a drag, so it still clicks and scrolls nothing.
        bench.Stroke(new(0, 0), new(0, 4));
        Assert.Equal((1, 0), (_clicks.Count, view.Distance));

        bench.Stroke(new(0, 0), new(0, 30), new(0, 60));
        Assert.False(row.IsPressed);
        Assert.Single(_clicks);
        // At least the 60 dragged, with some room for the glide that has begun. The glide then
        // goes on past 150 but stays within the range.
        Assert.InRange(view.Distance, 60, 100);
        bench.Run(3);
        Assert.InRange(view.Distance, 150, view.Range);
    }

    [Fact]
    public void TheWheelScrollsWithinTheContentEvenWhileTheGameIsHalted()
    {
        using var bench = new Bench();
        using var halt = GameTime.Halt();
        var view = Scroller(Clickable("row").Fill());

        Assert.Equal(0, Turn(1));
        Assert.Equal(110, Turn(-1), 2f);
        // Twenty notches of about 110 would pass the end, so the distance stops at 1000 - 200 =
        // 800.
        Assert.Equal(800, Turn(-20));
        view.Content.Height = 300;
        bench.Step();
        // Shorter content cuts the range to 300 - 200 = 100 and pulls the view back to it. The
        // normalized position is 0 at the far end.
        Assert.Equal((100, 0), (view.Distance, view.NormalizedPosition));

        float Turn(float notches)
        {
            bench.App.Input.TurnWheel(notches);
            bench.Run(2);
            return view.Distance;
        }
    }

    [Fact]
    public void AFieldTakesTypingFromAClickUntilEnterEscapeOrAClickElsewhere()
    {
        using var bench = new Bench();
        var (input, label, ended) = (bench.App.Input, Box(200, 50).Add(new Label()), new List<string>());
        Canvas(0, label.Add(new TextInput(label) { Text = "old" }).Ref(out var field));
        field.OnEndEdit.Subscribe(ended.Add);

        // What is typed after the click replaces the old text, and one Backspace removes the whole
        // emoji, though it is two chars long.
        Edit("12😀", ConsoleKey.Backspace, ConsoleKey.Enter);
        Edit("undone", ConsoleKey.Escape);
        input.Type("ignored");
        bench.Step();
        Assert.Equal("12", label.Text);
        Edit("7");
        bench.Tap(0, 300);
        // Escape brings back "12" and does not count as an end of editing, so "undone" is missing
        // here.
        Assert.Equal(["12", "7"], ended);

        void Edit(string text, params ConsoleKey[] keys)
        {
            bench.Tap(0, 0);
            input.Type(text);
            Array.ForEach(keys, input.PressKey);
            bench.Step();
        }
    }

    private static ScrollView Scroller(Node row)
    {
        var content = new Node().Across(Anchor.Top, 1000).With(row);
        Canvas(0, Box(200, 200).Also(new Clip()).With(content).Add(new ScrollView(content)).Ref(out var view));
        return view;
    }

    private Button Clickable(string name)
    {
        var button = Box(100, 100).Add(new Button());
        button.OnClick.Subscribe(_ => _clicks.Add(name));
        return button;
    }
}
