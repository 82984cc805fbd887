/*
 * Plays the entrance of a Legend card as one timed sequence over a node tree that is built once.
 * Build makes the tree inactive and hands the moving parts to the component. Play fills in the
 * card, resets what an earlier run left behind and starts the sequence: Tremble moves the card
 * back, Burst swaps it for the open card, then Scatter and Shake animate the burst together. The
 * whole node then fades and Hide switches it off.
 */
using Tuskfold.Card;
using Tuskfold.Common;

namespace Tuskfold.Gacha;

/// <summary>A Legend's entrance: its back trembles, then it bursts out in rays, sparkles and cheers.</summary>
public sealed class LegendFanfare(
    Node _back, Node _burst, CardVM _card, Label _nameText, Node _sparkles, Graphic _flash) : Component
{
    private const float Zoom = 2.2f;
    private const int SparkleCount = 28;
    /// <summary>
    /// In radians, about 137.5 degrees. Turning by it from one sparkle to the next spreads them
    /// around the centre without lining them up in spokes.
    /// </summary>
    private const float GoldenAngle = 2.39996f;

    public static LegendFanfare Build()
    {
        var gold = ColorDefine.GetRarityColor(RarityType.Legend);
        return Ui.Group("Fanfare").Fill().Inactive()
            .With(
                Ui.Box(DrawList.Backdrop.WithAlpha(0.94f)).Fill(),
                Ui.Group("Back").Ref(out var back).With(
                    Ui.Icon("Glow", 900).Tinted(gold),
                    Ui.Icon("CardBack", CardVM.Height * Zoom)),
                Ui.Group("Burst").Ref(out var burst).With(
                    Ui.Rays(1500, Tone.Go.Lip, secondsPerTurn: 26),
                    Ui.Rays(1100, gold, secondsPerTurn: 11),
                    Ui.Icon("Glow", 900).Tinted(gold),
                    Ui.Group("Sparkles").Ref(out var sparkles).With(Enumerable.Range(0, SparkleCount)
                        .Select(i => Ui.Icon("Sparkle", 36 + i % 4 * 14).Tinted(i % 2 == 0 ? Color.White : gold))),
                    CardVM.Build(Zoom).Ref(out var card),
                    Ui.Outlined("LEGEND!", 92).Tinted(gold).At(0, 300).Pulsing(0.06f, 0.5f),
                    Ui.Outlined("", 46).At(0, -262).Ref(out var name)),
                Ui.Box(Color.White).Fill().Ref(out var flash))
            .Add(new LegendFanfare(back, burst, card, name, sparkles, flash));
    }

    public Task Play(CardModel card, CancellationToken token)
    {
        _card.Init(card);
        _nameText.Text = card.CardData.Name;
        (Node.IsActive, Node.Opacity, _flash.Alpha) = (true, 0, 0);
        (_back.IsActive, _burst.IsActive) = (true, false);
        // A Join runs beside the step before it, so the stages last 0.9, 1.9 and 0.25 seconds,
        // about 3 in all. The value tweens are linear because their callbacks do their own easing
        // and need plain progress from 0 to 1.
        return new Sequence().LinkedTo(this)
            .Then(this.TweenOpacity(1, 0.2f))
            .Join(Tweens.Value(0, 1, 0.9f, Tremble).Eased(Ease.Linear))
            .Then(Burst)
            .Then(Tweens.Value(0, 1, 1.9f, Scatter).Eased(Ease.Linear))
            .Join(Tweens.Value(0, 1, 0.55f, Shake).Eased(Ease.Linear))
            .Join(_flash.TweenAlpha(0, 0.35f).From(1))
            .Join(_card.TweenScale(1, 0.5f).From(1.7f).Eased(Ease.OutBack))
            .Then(this.TweenOpacity(0, 0.25f))
            .Then(Hide)
            .PlayAsync(token);
    }

    public void Hide() => Node.IsActive = false;

    /// <summary>
    /// The sine's phase grows with t squared, so the shaking quickens, while its swing widens from
    /// 0 to 9 as the back grows from half to full size.
    /// </summary>
    private void Tremble(float t) =>
        _back.Scaled(0.5f + 0.5f * Ease.OutCubic.At(t)).Rotated(9 * t * MathF.Sin(70 * t * t));

    private void Burst()
    {
        (_back.IsActive, _burst.IsActive) = (false, true);
        VZAudioManager.Instance.PlaySE(SoundPath.SE_CHEER);
    }

    /// <summary>
    /// The factor 1 - t lets the shake die out and leaves the burst exactly at offset zero. The
    /// unequal frequencies, 46 and 37, keep it from tracing a plain circle.
    /// </summary>
    private void Shake(float t) => _burst.Offset = new Vector2(MathF.Sin(46 * t), MathF.Cos(37 * t)) * 24 * (1 - t);

    private void Scatter(float t)
    {
        for (var i = 0; i < SparkleCount; i++)
        {
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            // The base radius grows with the index, from 230 for sparkle 0 to 473 for sparkle 27,
            // so they fill a band and not a single ring. The last term adds a slow, steady drift.
            var distance = (230 + i * 9) * Ease.OutCubic.At(t * 1.5f) + 50 * t;
            _sparkles.Children[i].At(cos * distance * 0.75f, sin * distance)
                .Scaled(0.75f + 0.35f * MathF.Sin(i + 16 * t));
        }
    }
}
