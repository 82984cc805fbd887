/// <summary>The two banners. Neither takes the pointer, so whatever lies under one can still be pressed.</summary>
internal static class AdBanners
{
    private const string Notice = "A placard that stands in for an ad";

    public static Node ShowBottom() =>
        ServiceOverlay.Show("BottomBanner",
            Ui.Box(Theme.Paper, 14, 3).Across(Anchor.Bottom, 46, y: -14, margin: 60).With(
                Ui.Row(10).Fill(0, 3, 0, 14).With(
                    Ui.Icon("Ad", 26),
                    Ui.Text(Notice, Theme.SmallText).Snug().Sized(0, 28))));

    public static Node ShowRectangle() =>
        ServiceOverlay.Show("RectangleBanner",
            Ui.Paper().Sized(440, 410).With(
                Ui.Picture("Sprites/Brand/AdPoster").At(Anchor.Top, 0, -20).Sized(396, 330),
                Ui.Caption(Notice).At(Anchor.Bottom, 0, 18).Sized(400, 32)));
}
