/*
 * Demonstrates a carousel of seven numbered items. DemoBoxModel makes the items, DemoBoxVM lays
 * out the slots, arrows and dots, and DemoBoxContentView draws one item through a callback, which
 * lets ImageSlidePopup reuse the carousel with other pictures. SlideBoxSceneVM connects the
 * carousel to its page's model in Prepare and loads the items in Show.
 */
using Shared.UI.Indicator;
using Shared.UI.SlideBox;
using Tuskfold.Common;

namespace UISample.SlideBox;

public sealed class DemoBoxData : IContentData
{
    public int Id { get; set; }
}

public sealed class DemoBoxModel : SlideBoxModel<DemoBoxData>
{
    /// <summary>
    /// Yields ids 0 to 6. The drawing callbacks use them as indexes into lists of seven names, so a
    /// higher count needs longer lists too.
    /// </summary>
    protected override List<DemoBoxData> CreateContents() =>
        [.. Enumerable.Range(0, 7).Select(id => new DemoBoxData { Id = id })];
}

/// <summary>A carousel with its two arrows and its dots underneath.</summary>
public sealed class DemoBoxVM(SlideBoxParts<DemoBoxContentView, IndicatorView> parts)
    : SlideBoxVM<DemoBoxModel, DemoBoxData, DemoBoxContentView, IndicatorView>(parts)
{
    /// <summary>
    /// Takes a function and not a finished node, because the template has to make several slots
    /// from it. The contents stop 104 above the bottom, which leaves room for the 80-high arrows
    /// and dots.
    /// </summary>
    public static DemoBoxVM Build(Func<DemoBoxContentView> content) =>
        Ui.Group("Carousel")
            .With(
                Ui.Group("Contents").Fill(0, 0, 0, 104).Also(new Clip()).Add(new VZLightningTouch()).Ref(out var touch),
                IndicatorView.Build().Across(Anchor.Bottom, 80).Ref(out var dots),
                SamplePage.Arrow("Previous", Tone.Ours, pointsLeft: true).At(Anchor.BottomLeft, 24).Ref(out var prev),
                SamplePage.Arrow("Next", Tone.Ours, pointsLeft: false).At(Anchor.BottomRight, -24).Ref(out var next))
            .Add(new DemoBoxVM(
                new(Template.Of(content), touch, prev.AsKitButton(), next.AsKitButton(), touch, dots)));
}

/// <summary>A card with the item's id, and whatever <paramref name="draw"/> shows for that id.</summary>
public sealed class DemoBoxContentView(BaseButton button, float spacing, Action<int> draw)
    : ContentVM<DemoBoxData>(button, spacing)
{
    // The outer slots, where waiting cards pile up, lie out of sight at this spacing.
    public static DemoBoxContentView Build() =>
        Ui.Paper(32).Named("Card").Sized(360, 560).Also(new Button())
            .With(
                SamplePage.Stage(20).Fill(20, 20, 20, 110).With(Ui.Picture().Fill(20).Ref(out var picture)),
                Ui.Box(Tone.Ours.Face, 36, Theme.Line).At(Anchor.TopLeft, 32, -32).Sized(72).With(
                    Ui.Outlined("", 40).Fill().Ref(out var number)),
                Ui.Text("", Theme.TitleText).Across(Anchor.Bottom, 70, 24, margin: 20).Ref(out var name))
            .Add(new BaseButton(number, colorTintToChilde: true, picture) { SEName = SoundPath.SE_BUTTON })
            .Ref(out var button)
            .Add(new DemoBoxContentView(button, 338, id =>
            {
                // The label is set first because the sprite path is read back from it: id 2 writes
                // "Dog" and then loads the Dog picture.
                name.Text = SampleArt.Animals[id];
                picture.Sprite = VZResource.LoadSprite("Sprites/Tuskfold/Character/" + name.Text);
            }));

    /// <summary>
    /// The base takes the data and the click handler first; then the id goes on the button and to
    /// the callback, which fills in the rest of the slot.
    /// </summary>
    public override void SetData(DemoBoxData data, Action? onClick)
    {
        base.SetData(data, onClick);
        Btn!.SetText($"{data.Id}");
        draw(data.Id);
    }
}

public sealed class SlideBoxSceneModel : SceneModel
{
    public override string Name => SceneName.UISample_05_SlideBox;

    /// <summary>
    /// Prepare, Bind and Show all use this one instance. A second model would leave the carousel
    /// listening to one and Load filling the other.
    /// </summary>
    public DemoBoxModel DemoBox { get; } = new();
}

/// <summary>The carousel's demo.</summary>
public sealed class SlideBoxSceneVM(BaseButton back, DemoBoxVM _slideBox)
    : SceneVM<SlideBoxSceneVM, SlideBoxSceneModel>(back)
{
    protected override Task Prepare() => _slideBox.InitAsync(_prop.DemoBox);

    protected override void Bind()
    {
        // Keeps the banner area's subscription, which the base class makes.
        base.Bind();
        _prop.DemoBox.OnSelect.Subscribe(SelectContent).AddTo(this);
    }

    protected override void Show() => _prop.DemoBox.Load();

    // Where a real screen would act on the item.
    private static void SelectContent(DemoBoxData data) { }

    [Scene(SceneName.UISample_05_SlideBox)]
    private static SlideBoxSceneVM Build() =>
        SamplePage.Build("Carousel", "Drag sideways, or use the arrows.", out var back,
                Ui.Well(26).Fill().With(DemoBoxVM.Build(DemoBoxContentView.Build).Fill(0, 24, 0, 24).Ref(out var box)))
            .Add(new SlideBoxSceneVM(back, box));
}
