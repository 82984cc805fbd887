using TowerDefence;
using Tuskfold.Common;

namespace Tuskfold.InGame;

/// <summary>The coins that had been won when the enemy's fortress fell.</summary>
public sealed record InGameClearData(int Coin);

/// <summary>The coins that had been won when the battle was lost or given up.</summary>
public sealed record InGameLoseData(int Coin);

/// <summary>Shows a battle's coins, to be taken as they are or doubled by a video.</summary>
public abstract class ResultPopup(ResultPopup.Parts parts) : ChoicePopup
{
    /// <param name="countVideo">Records a watched video, by timeline and evolution level.</param>
    /// <param name="goHome">Called at most once, and told whether a video was watched.</param>
    public void Offer(Action<int, int> countVideo, Action<bool> goHome)
    {
        OnClick(parts.HomeBtn, () => Choose(() => goHome(false)));
        OnClick(parts.RewardBtn, () => AdService.I.ShowRewardVideoAd(() => Choose(() =>
        {
            countVideo(PlayerInGameService.I.CurrentTimelineId, PlayerInGameService.I.CurrentEvolutionLevel);
            goHome(true);
        })));
        Show();
    }

    protected static Node Window(string title, Tone tone, string caption, out Parts parts)
    {
        var window = Ui.Window(title, 540, 520, tone).At(0, -70).With(
            Ui.Caption(caption, Theme.BodyText).At(0, 178).Sized(460, 36),
            Ui.Box(Theme.PaperShade, 28).At(0, 88).Sized(420, 116).With(
                Ui.Row(14).Fill().With(Ui.Icon("Coin", 80), Ui.Text("", 64).Snug().Ref(out var coins))),
            Ui.Button("Double", Tone.Buy, 420, 116, Ui.Row(14).Fill().With(
                Ui.Icon("Ad", 64), Ui.Outlined("Coins x2", Theme.TitleText).Snug())).At(0, -56).Ref(out var reward),
            Ui.Button("Home", Tone.Ours, 300, 92, Ui.Row(12).Fill().With(
                Ui.Icon("Home", 50), Ui.Outlined("Home").Snug())).At(0, -180).Ref(out var home));
        parts = new(home, reward, coins);
        return window;
    }

    protected void ShowCoins(int coins) => parts.CoinText.Text = VZUtil.FormatNumber(coins);

    /// <summary>The controls that both result popups have.</summary>
    public sealed record Parts(Button HomeBtn, Button RewardBtn, Label CoinText);
}

/// <summary>The result of a battle that was won.</summary>
public sealed class ClearPopup(ResultPopup.Parts parts) : ResultPopup(parts)
{
    private static readonly Spray Confetti = new("Icons/Sparkle", 12, 1.6f)
    {
        Reach = new(3.6f, 2.8f),
        Rise = -2.2f,
        Size = (0.15f, 0.5f),
        Spin = 240,
        Stagger = 0.9f,
    };

    public void Init(InGameClearData data)
    {
        ShowCoins(data.Coin);
        BattleSound.Play(SoundPath.SE_CHEER);
    }

    [Template($"{ResourcesData.PopupPath}/{nameof(ClearPopup)}")]
    private static ClearPopup Build() =>
        Ui.Popup(nameof(ClearPopup), Ui.Group("Result").With(
                Ui.Rays(820, Tone.Go.Face, secondsPerTurn: 14).At(0, 300),
                Ui.Icon("Glow", 480).Tinted(Theme.Paper).At(0, 310),
                Ui.Group("Confetti").At(0, 310).Scaled(World.PixelsPerUnit).With(
                    new[] { Tone.Go, Tone.Buy, Tone.Ours, Tone.Magic, Tone.Paper }.Select((tone, i) =>
                        (Confetti with { Tint = tone.Face }).Build().Rotated(17 * (i - 2)).Scaled(1 - 0.07f * i))),
                Emblem("Star", 104, -158, 284, 16),
                Emblem("Star", 104, 158, 284, -16),
                Emblem("Trophy", 220, 0, 326, 0),
                Window("Victory!", Tone.Go, "The enemy fortress has fallen", out var parts)))
            .Add(new ClearPopup(parts));

    private static Node Emblem(string icon, float size, float x, float y, float tilt)
    {
        var emblem = Ui.Icon(icon, size).At(x, y);
        return emblem.Also(World.Playing(1.6f, t => emblem.Rotated(tilt + 4 * float.SinPi(2 * t)), loops: true));
    }
}

/// <summary>The result of a battle that was lost or given up.</summary>
public sealed class LosePopup(ResultPopup.Parts parts) : ResultPopup(parts)
{
    public void Init(InGameLoseData data) => ShowCoins(data.Coin);

    [Template($"{ResourcesData.PopupPath}/{nameof(LosePopup)}")]
    private static LosePopup Build() =>
        Ui.Popup(nameof(LosePopup), Ui.Group("Result").With(
                Ui.Icon("Glow", 520).Tinted(Tone.Magic.Face).At(0, 300),
                Ui.Icon("Defeat", 200).At(0, 316),
                Window("Defeat", Tone.Theirs, "Upgrade and try again!", out var parts)))
            .Add(new LosePopup(parts));
}
