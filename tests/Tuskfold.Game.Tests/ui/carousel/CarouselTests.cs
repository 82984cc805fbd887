/*
 * Drives a carousel of numbered cards through its buttons, drags and model, and checks where the
 * cards stand and which dot is lit. Open builds the stage, ties a Ring model to it and loads the
 * given number of items. The tests then read Slots, Dots and the cards' logs, letting enough game
 * time pass for a slide to end, or little enough to catch it halfway.
 */
using Shared.UI.Indicator;
using Shared.UI.SlideBox;
using UISample.SlideBox;

namespace Tuskfold.Game.Tests;

public sealed class CarouselTests() : GameTest(FrameStage.Open())
{
    private const float Spacing = 150;

    private static List<Card> Cards => [.. Scenes.FindAll<Card>()];

    /// <summary>
    /// Positions in card widths from the centre, in the order of the cards: 0 is the centre, -1 its
    /// left neighbour, 1 its right one.
    /// </summary>
    private static float[] Slots => [.. Cards.Select(card => card.Node.Offset.X / Spacing)];

    /// <summary>The dots from left to right, with "x" for one that is on.</summary>
    private static string Dots => string.Concat(Scenes.FindAll<IndicatorCellView>().Select(dot =>
        dot.Node.Get<Image>()!.Sprite == VZResource.LoadSprite("Sprites/Icons/PageOn") ? 'x' : '.'));

    /// <summary>
    /// Two items still get five cards, so that both sides are filled. With seven, the cards of
    /// items 2, 3 and 4 all wait at slot 2.
    /// </summary>
    [Theory]
    [InlineData(0, new float[0], "")]
    [InlineData(1, new float[] { 0 }, "x")]
    [InlineData(2, new float[] { 0, 1, 2, -2, -1 }, "x.")]
    [InlineData(4, new float[] { 0, 1, 2, -1 }, "x...")]
    [InlineData(7, new float[] { 0, 1, 2, 2, 2, -2, -1 }, "x......")]
    public void ItOpensAroundTheFirstItem(int count, float[] slots, string dots)
    {
        Open(count);
        Assert.Equal(slots, Slots);
        Assert.Equal(slots.Select(slot => slot == 0 ? 1 : 0.8f), Cards.Select(card => card.Node.LocalScale.X));
        Assert.Equal(dots, Dots);
        Assert.Equal((count > 1, count > 1), (Game.CanTap("Previous"), Game.CanTap("Next")));
    }

    /// <summary>
    /// Rings of two and three items are filled up to five cards by repeating the items. Two items
    /// give 0, 1, 0, 1, 0, so Next from the fifth card to the first shows item 0 twice running;
    /// three give 0, 1, 2, 0, 1.
    /// </summary>
    [Theory]
    [InlineData(2, "Next", new[] { 1, 0, 1, 0, 0, 1 })]
    [InlineData(3, "Next", new[] { 1, 2, 0, 1, 0, 1 })]
    [InlineData(4, "Previous", new[] { 3, 2, 1, 0, 3 })]
    public void TheDotsFollowTheCentredItemRoundTheRing(int count, string button, int[] items)
    {
        Open(count);
        foreach (var item in items)
        {
            Game.Tap(button);
            Game.Run(0.4f);
            // Equal first and last positions mean that a single dot is lit.
            Assert.Equal((item, item), (Dots.IndexOf('x'), Dots.LastIndexOf('x')));
            Assert.Equal(item, Cards.Single(card => card.Node.Offset.X == 0).Id);
        }
    }

    /// <summary>
    /// The short way round decides the side: 6 to 0 comes in from the right, 0 to 6 from the left.
    /// Setting the index that is already centred slides that card in again from the left.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(6, 0, 1)]
    [InlineData(0, 6, -1)]
    [InlineData(3, 3, -1)]
    public void TheNewCentreSlidesInFromItsSide(int from, int to, int side)
    {
        var model = Open(7);
        model.SetIndex(from, isForce: true);
        model.SetIndex(to, isForce: false);
        Game.Run(0.1f);
        // Multiplying by the side makes the slot positive for both directions, so one range proves
        // that the card is still on its way, and from the right side.
        Assert.InRange(Slots[to] * side, 0.1f, 0.9f);
        Game.Run(0.3f);
        Assert.Equal((0, 1), (Slots[to], Cards[to].Node.LocalScale.X));
    }

    [Fact]
    public void SidewaysDragsStepItButNotWhileItMovesAndOnlyTapsSelect()
    {
        var model = Open(7);
        using var selected = model.OnSelect.Select(data => data.Id).ToLiveList();
        // The property sends its current value on subscribing, which Skip(1) drops.
        using var visited = model.Index.Skip(1).ToLiveList();
        // The upright drag does nothing and the first sideways one steps to item 1. The second
        // drag and the tap on Next come while that slide runs, so they are lost.
        Game.Drag(Vector2.Zero, new(0, 80));
        Game.Drag(Vector2.Zero, new(-80, 0), frames: 2);
        Game.Drag(Vector2.Zero, new(-80, 0), frames: 2);
        Game.Tap("Next");
        Game.Run(1);
        Assert.Equal([-1, 0, 1, 2, 2, -2, -2], Slots);
        // The card one slot to the right of item 1 is item 2. Tapping it selects it without moving
        // the ring; the drag that follows steps back to 0 and selects nothing.
        Game.TapAt(new(Spacing, 0));
        Game.Drag(Vector2.Zero, new(80, 0));
        Assert.Equal([1, 0], visited);
        Assert.Equal([2], selected);
    }

    [Fact]
    public void AMoveThatIsOvertakenFinishesFirstAndAnIndexOutOfRangeIsIgnored()
    {
        var model = Open(5);
        // Drops what opening the carousel logged.
        Cards[1].Log.Clear();
        model.GoNext();
        Game.Step(3);
        // Unlike a tap, a call on the model is taken during a slide: the running one is ended at
        // once, so card 1 logs its end as centre before it starts to leave.
        model.GoNext();
        model.SetIndex(-1, isForce: false);
        model.SetIndex(5, isForce: false);
        Game.Run(1);
        Assert.Equal(["start True", "end True", "start False", "end False"], Cards[1].Log);
        Assert.Equal([-2, -1, 0, 1, 2], Slots);
    }

    [Fact]
    public void ItSlidesByItselfFiveSecondsAfterTheLastStepUntilStopped()
    {
        var model = Open(7, isAuto: true);

        // A second start must not leave the first countdown running.
        model.StartAutoSlide();
        // The steps fall 5 s and 10 s after the start; at 13.1 s the third is not yet due.
        Expect((4.9f, 0), (0.2f, 1), (5, 2), (3, 2));
        // Stepping back to item 1 restarts the countdown. Otherwise the next step would come after
        // 1.9 s, within the 4.9 s checked here.
        model.GoPrev();
        Expect((4.9f, 1), (0.2f, 2));
        model.StopAutoSlide();
        Expect((11, 2));

        void Expect(params (float Seconds, int Index)[] steps)
        {
            foreach (var (seconds, index) in steps)
            {
                Game.Run(seconds);
                Assert.Equal(index, model.Index.CurrentValue);
            }
        }
    }

    /// <summary>
    /// The box must know the model before Load fills it, and the one frame after that lets the
    /// cards take their places.
    /// </summary>
    private Ring Open(int count, bool isAuto = false)
    {
        var canvas = Ui.Canvas("Test", CanvasOrder.Scene).With(
            Ui.Group("Cards").Sized(640, 300).Add(new VZLightningTouch()).Ref(out var touch),
            Ui.TextButton("Previous", Tone.Go).At(-150, -300).Ref(out var previous),
            Ui.TextButton("Next", Tone.Go).At(150, -300).Ref(out var next),
            IndicatorView.Build().Ref(out var dots));
        var box = canvas.Add(new SlideBoxVM<Ring, DemoBoxData, Card, IndicatorView>(
            new(Template.Of(Card.Build), touch, previous.AsKitButton(), next.AsKitButton(), touch, dots)));
        canvas.SetParent(Scenes.Root);
        var model = new Ring(count, isAuto);
        box.Init(model);
        model.Load();
        Game.Step();
        return model;
    }

    private sealed class Ring(int count, bool isAuto) : SlideBoxModel<DemoBoxData>
    {
        public override bool IsAutoSlide => isAuto;

        protected override List<DemoBoxData> CreateContents() =>
            [.. Enumerable.Range(0, count).Select(id => new DemoBoxData { Id = id })];
    }

    /// <summary>
    /// Records the slide hooks in call order, so a test can see whether a start is always matched
    /// by its end.
    /// </summary>
    private sealed class Card(BaseButton button) : ContentVM<DemoBoxData>(button, Spacing)
    {
        public int Id => _data.Id;

        public List<string> Log { get; } = [];

        public static Card Build() =>
            Ui.FlatButton("Card").Sized(120).Ref(out var button).Add(new Card(button.AsKitButton()));

        protected override void OnStartSlide(bool isCenter) => Log.Add($"start {isCenter}");

        protected override void OnCompleteSlide(bool isCenter) => Log.Add($"end {isCenter}");
    }
}
