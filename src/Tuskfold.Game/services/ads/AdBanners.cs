/// <summary>The two banners. Neither takes the pointer, so whatever lies under one can still be pressed.</summary>
internal static class AdBanners
{
    private const string Notice = "A placard that stands in for an ad";
    private const float BottomHeight = 32, Overhang = 14;

    private static ReactiveProperty<float> Covered => App.Current.Get<Strip>().Height;

    public static Node ShowBottom()
    {
        var banner = ServiceOverlay.Show("BottomBanner",
            Ui.Box(Theme.Paper, 14, 3).Across(Anchor.Bottom, BottomHeight + Overhang, -Overhang, margin: 60).With(
                Ui.Row(10).Fill(0, 3, 0, Overhang).With(
                    Ui.Icon("Ad", 26),
                    Ui.Text(Notice, Theme.SmallText).Snug().Sized(0, 28))));
        Covered.Value = BottomHeight;
        Disposable.Create(() => Covered.Value = 0).AddTo(banner);
        return banner;
    }

    /// <summary>A group that fills a parent on the screen's bottom edge, less what the bottom banner covers.</summary>
    public static Node AboveBottom()
    {
        var room = Ui.Group("AboveBanner");
        Covered.Subscribe(height => room.Fill(0, 0, 0, height)).AddTo(room);
        return room;
    }

    public static Node ShowRectangle() =>
        ServiceOverlay.Show("RectangleBanner",
            Ui.Paper().Sized(440, 410).With(
                Ui.Picture("Sprites/Brand/AdPoster").At(Anchor.Top, 0, -20).Sized(396, 330),
                Ui.Caption(Notice).At(Anchor.Bottom, 0, 18).Sized(400, 32)));

    private sealed class Strip
    {
        public ReactiveProperty<float> Height { get; } = new();
    }
}
