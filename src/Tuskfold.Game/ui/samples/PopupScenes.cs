/*
 * Builds three pages whose buttons open popups. Page lays out the poster and a column of buttons
 * and ties their subscriptions to the page; each scene passes it the texts and the actions to run
 * on a click. Such an action asks for a popup, initialises it and then shows it.
 */
namespace UISample;

/// <summary>The demos that only open popups, and so need no model.</summary>
internal static class PopupScenes
{
    private const float ButtonHeight = 96;
    private const float ButtonGap = 16;

    [Scene(SceneName.UISample_06_CommonPopup)]
    private static Node BuildCommon()
    {
        var answer = Ui.Text("No answer yet", 30).Across(Anchor.Bottom, 48, 14, margin: 20);
        return Page("Common popup", "A title, a text and up to two answers.", "Tuskfold/Character/Chicken", answer,
            ("Notice", () => Ask("Notice", "The hens have laid an egg.")),
            ("One answer", () => Ask("Supper", "The meat is ready.", "OK")),
            ("Two answers", () => Ask("Parade", "Shall the hens march today?", "Yes", "No")));

        void Ask(string title, string text, string? yes = null, string? no = null)
        {
            var popup = GlobalUI.I.Popup.Create<CommonPopup>()!;
            popup.Init(title, text, yes, no);
            popup.Show();
            // Each click stands for its button's text, so a click on Yes writes "You answered:
            // Yes". Only the first click counts, and the subscription ends with it or with the
            // popup.
            Observable.Merge(popup.YesButton.OnClick.Select(_ => yes), popup.NoButton.OnClick.Select(_ => no))
                .Take(1)
                .Subscribe(choice =>
                {
                    answer.Text = $"You answered: {choice}";
                    popup.Hide();
                })
                .AddTo(popup);
        }
    }

    [Scene(SceneName.UISample_07_ImageSlidePopup)]
    private static Node BuildImageSlide() =>
        Page("Slide popup", "A popup with pictures to leaf through.", "Tuskfold/Fortress/farm", null,
            ("Open", Open<ImageSlidePopup>));

    [Scene(SceneName.UISample_08_RectangleBannerAdPopup)]
    private static Node BuildRectangleBannerAd() =>
        Page("Ad popup", "A popup that frames the rectangle banner.", "Brand/Logo", null,
            ("Open", Open<RectangleBannerAdPopup>));

    private static void Open<T>() where T : BasePopup
    {
        var popup = GlobalUI.I.Popup.Create<T>()!;
        popup.Init();
        popup.Show();
    }

    private static Node Page(
        string title, string hint, string picture, Label? caption, params (string Text, Action Open)[] choices)
    {
        // The height kept for the buttons: three need 3 * 112 + 8 = 344 and one needs 120. The
        // poster is told to leave it free.
        var room = choices.Length * (ButtonHeight + ButtonGap) + 8;
        var page = SamplePage.Build(title, hint, out var back,
            SamplePage.Poster(picture, room).Ref(out var poster),
            Ui.Column(ButtonGap, Anchor.Bottom).Fill().Ref(out var column));
        // Moved into the poster, so that its place at the bottom counts from the poster's edge.
        caption?.Node.SetParent(poster);
        // These scenes have no view model, so the way back is wired here.
        back.OnClick.Subscribe(_ => Scenes.Load(SceneName.UISample_00_Top)).AddTo(page);
        foreach (var (text, open) in choices)
        {
            column.With(Ui.TextButton(text, Tone.Go, 420, ButtonHeight).Ref(out var button));
            button.AsKitButton().OnClick.Subscribe(_ => open()).AddTo(page);
        }

        return page;
    }
}
