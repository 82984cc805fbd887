/// <summary>One reward's picture and count.</summary>
public sealed class RewardThumbView(Image _img, Label _text) : Component
{
    public static RewardThumbView Build() =>
        Ui.Group("Reward").Sized(96, 110)
            .With(
                Ui.Picture().At(Anchor.Top).Sized(76).Ref(out var image),
                Ui.Outlined("", 24).Across(Anchor.Bottom, 32).Ref(out var count))
            .Add(new RewardThumbView(image, count));

    public void Init(RewardData data)
    {
        // Only coins and items carry a path of their own.
        _img.Sprite = (data.ThumbPath is { Length: > 0 } path ? path : IconOf(data.Type)) is { } picture
            ? VZResource.LoadSprite(picture)
            : null;
        _text.Text = $"{data.Count}";
    }

    private static string? IconOf(RewardType type) => type switch
    {
        RewardType.Gem => "Sprites/Icons/Gem",
        RewardType.Card => "Sprites/Icons/CardBack",
        RewardType.NoAds => "Sprites/Icons/Ad",
        RewardType.SmallSpeedUp or RewardType.BigSpeedUp => "Sprites/Icons/SpeedUp",
        _ => null,
    };
}

/// <summary>Hears of applied rewards. It has no animation for them: the header's fly-ins show the currencies.</summary>
public sealed class RewardReciveAnimView : Component
{
    public void Init() =>
        MessageBroker.Receive<OnCompleteApplyRewardMessage>().Subscribe(message => Play(message.Rewards)).AddTo(this);

    public void Play(RewardData[] rewards) { }
}
