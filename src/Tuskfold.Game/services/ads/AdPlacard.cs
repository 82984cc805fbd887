/// <summary>A poster and a countdown in real time. A rewarded one closed early pays nothing.</summary>
public sealed class AdPlacard(bool isRewarded, Label status, Box bar, Button done) : Component
{
    public const float RewardedSeconds = 5;
    public const float InterstitialSeconds = 3;

    private readonly float _seconds = isRewarded ? RewardedSeconds : InterstitialSeconds;
    private float _elapsed;
    /// <summary>
    /// No count of seconds is negative, so the first Refresh cannot match it and has to write the
    /// text and the button's state.
    /// </summary>
    private int _shownSeconds = -1;

    public bool IsFinished => _elapsed >= _seconds;

    /// <param name="onClosed">Told whether a reward was earned.</param>
    public static Node Show(bool isRewarded, Action<bool> onClosed)
    {
        var layer = ServiceOverlay.ShowModal(nameof(AdPlacard), Theme.Panel,
            Ui.Rays(1300, Color.White.WithAlpha(0.08f), secondsPerTurn: 40).At(0, 130),
            Ui.Window(isRewarded ? "Reward Ad" : "Ad Break", 580, 860, Tone.Magic).At(0, -10).With(
                Ui.Picture("Sprites/Brand/AdPoster").At(Anchor.Top, 0, -62).Sized(516, 430),
                Ui.Text("Visit Hen's Meat Stall!", Theme.LargeText).At(Anchor.Top, 0, -500).Sized(500, 48),
                Ui.Note("This placard stands in for an ad.\nNothing leaves this device.")
                    .At(Anchor.Top, 0, -550).Sized(500, 64),
                Ui.Gauge(Tone.Buy.Face, out var bar).At(Anchor.Bottom, 0, 164).Sized(500, 56).With(
                    Ui.Outlined("", Theme.BodyText).Fill().Ref(out var status)),
                Ui.TextButton(isRewarded ? "Collect" : "Continue", Tone.Go, 320, 100).At(Anchor.Bottom, 0, 36)
                    .Ref(out var done),
                Ui.CloseButton().Ref(out var close)));
        var placard = layer.Add(new AdPlacard(isRewarded, status, bar, done));
        // Both buttons end in Closed, so the reward depends on the time watched and not on the
        // button: the close button at 5 s still earns it, at 4 s it does not.
        layer.ClosedBy(done, Closed);
        layer.ClosedBy(close, Closed);
        return layer;

        void Closed() => onClosed(isRewarded && placard.IsFinished);
    }

    protected override void HandleCreated() => Refresh();

    protected override void HandleUpdate()
    {
        // Real time, because ShowModal halts the game's own while the placard is up; time spent
        // paused does not count towards the end.
        if (!App.Current.IsPaused)
            _elapsed += GameTime.RealDelta;
        Refresh();
    }

    private void Refresh()
    {
        bar.FillAmount = _elapsed / _seconds;
        // Rounded up, so 0 appears only when the time is over: of 5 s, 4.2 elapsed leaves 0.8 and
        // shows 1.
        var left = IsFinished ? 0 : (int)MathF.Ceiling(_seconds - _elapsed);
        if (left == _shownSeconds)
            return;
        // IsFinished turns true in the same refresh that brings the count to 0, so the button and
        // the text need updating only when the count changes.
        _shownSeconds = left;
        done.IsInteractable = IsFinished;
        status.Text = (isRewarded, IsFinished) switch
        {
            (true, false) => $"Stay {left} s for your reward",
            (true, true) => "Reward earned!",
            (false, false) => $"Ends in {left} s",
            (false, true) => "Thanks for watching!",
        };
    }
}
