/// <summary>The banner that announces each wave of enemies.</summary>
public sealed class WaveView(Box _waveImage, Box _waveLip, Label _waveText) : Component
{
    /// <summary>
    /// The banner starts 50 below its resting place and rises into it.
    /// </summary>
    private const float EnteringY = -300, ShownY = -250;

    private Sequence? _sequence;

    public static WaveView Build() =>
        Ui.Plate(default, Ui.Outlined("", Theme.TitleText).Fill(50, 0, 50, 0).Ref(out var text), out var face)
            .Named("WaveBanner").At(Anchor.Top, 0, ShownY).Sized(360, 84).Ref(out var lip)
            .With(
                Ui.Icon("Battle", 76).Around(Anchor.Left, 6, 4).Rotated(10),
                Ui.Icon("Battle", 76).Around(Anchor.Right, -6, 4).Rotated(-10))
            .Add(new WaveView(face, lip, text));

    /// <summary>
    /// Hides the banner by opacity alone, until the first wave fades it in.
    /// </summary>
    public void Init() => Node.Opacity = 0;

    /// <summary>
    /// For the last wave the number is ignored, and the banner takes the enemy's colours.
    /// </summary>
    public void UpdateWaveLevel(int waveLevel, bool isLastWave)
    {
        _waveText.Text = isLastWave ? "Last Wave" : $"Wave {waveLevel}";
        (_waveImage.Color, _waveLip.Color) = isLastWave ? Tone.Theirs : Tone.Go;

        // A wave that comes while the last is still announced takes the banner over.
        _sequence?.Kill();
        // The move of zero seconds puts the banner at its start, even if it was already up. Join
        // then runs the fade beside the rise; without it the banner would rise unseen and fade in
        // afterwards.
        var fadeIn = ParameterService.I.GetParam("wave_fade_in_time");
        _sequence = new Sequence()
            .Then(Node.TweenOffset(new(0, EnteringY), 0))
            .Then(Node.TweenOffset(new(0, ShownY), fadeIn))
            .Join(Node.TweenOpacity(1, fadeIn))
            .Pause(ParameterService.I.GetParam("wave_display_time"))
            .Then(Node.TweenOpacity(0, ParameterService.I.GetParam("wave_fade_out_time")))
            .Play();
    }
}
