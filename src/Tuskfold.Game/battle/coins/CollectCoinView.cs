/*
 * Shows won coins flying to the battle's counter, whose number changes only as each one lands.
 * Build lays out the counter and the flying layer, and Init must run before Play, which needs the
 * camera and the pool. Play fixes a coin's whole path and queues it as a Flight. HandleUpdate
 * lands the flights whose time is up and places the others by their age, and Land updates the
 * counter and returns the sprite to the pool.
 */
using TowerDefence;

namespace Tuskfold.Common;

/// <summary>The battle's coin counter. Each coin won hops away from where it fell, rests, and flies to it.</summary>
public sealed class CollectCoinView(
    Template<CollectCoinEffect> _collectCoinEffect, Node _root, Node _coinCountTextRectTransform, Label _coinCountText)
    : Component
{
    private const float HopSeconds = 0.375f, RestSeconds = 1.5f, FlySeconds = 0.75f, PulseSeconds = 0.1f;
    /// <summary>
    /// Two hops and the rest take 2.25 seconds, so a coin lands 3 seconds after it was won.
    /// </summary>
    private const float FlyStart = 2 * HopSeconds + RestSeconds;
    private const float HopHeight = 45;

    // The hops are measured in the pixels of a dense screen; on a layer this small they end beside the lane.
    private const float LayerScale = 0.3f;

    /// <summary>
    /// Both are measured from the start, not from each other: the second hop adds only (20, 50) to
    /// the first.
    /// </summary>
    private static readonly Vector2 FirstHop = new(80, 300), SecondHop = new(100, 350);

    // Plain values rather than tweens: a siege wins a coin with every blow. All take as long, so they land in order.
    private readonly Queue<Flight> _flights = new();
    private CollectCoinEffectPool _coinPool = null!;
    private Camera _mainCamera = null!;
    private Sequence? _pulse;

    /// <summary>
    /// The coin's size is divided by LayerScale because the layer shrinks it again, which leaves it
    /// at 34.
    /// </summary>
    public static CollectCoinView Build() =>
        Ui.Group("Coins").Fill()
            .With(
                Ui.Box(Theme.Well.WithAlpha(0.75f), 999).Named("Counter").Ref(out var counter)
                    .Around(Anchor.TopLeft, 100, -Theme.HeaderHeight - 26).Sized(160, 50).With(
                        Ui.Icon("Coin", 38).Around(Anchor.Left, 26),
                        Ui.Icon("Plus", 24).Around(Anchor.Left, 41, -11),
                        Ui.Text("0", 28, Color.White).Aligned(Anchor.Left).Fill(62, 0, 14, 0).Ref(out var text)),
                Ui.Group("Flying").Scaled(LayerScale).Ref(out var layer))
            .Add(new CollectCoinView(
                Template.Of(() => Ui.Icon("Coin", 34 / LayerScale).Add(new CollectCoinEffect())),
                layer, counter, text));

    public void Init() => (_mainCamera, _coinPool) = (Camera.Main!, new(_root, _collectCoinEffect));

    public void Play(CollectCoinDTO coin)
    {
        // Goes from world to screen to the flying layer's own space, in which the sprites' offsets
        // and the hops are measured.
        var start = _root.ToLocal(new(_mainCamera.WorldToScreen(coin.Position), 0)).XY();
        // Only signs: the player's coins hop towards positive X, the others towards negative X,
        // and Y leads away from the middle of the lane.
        var away = new Vector2(coin.IsPlayer ? 1 : -1, coin.Position.Y >= 0 ? 1 : -1);
        var goal = _root.ToLocal(_coinCountText.Node.Position).XY();
        var sprite = _coinPool.Rent().At(start.X, start.Y);
        _flights.Enqueue(new(sprite, coin.CoinCount, GameTime.Now, start, away, goal));
    }

    protected override void HandleUpdate()
    {
        // One reading of the clock serves both loops, so any flight left after the landings is
        // younger than its full time.
        var now = GameTime.Now;
        while (_flights.TryPeek(out var first) && now - first.StartedAt >= FlyStart + FlySeconds)
            Land(_flights.Dequeue());
        foreach (var flight in _flights)
            flight.Sprite.Node.Offset = flight.PositionAt((float)(now - flight.StartedAt));
    }

    private void Land(Flight flight)
    {
        // Built at the first landing and reused. A landing in mid-pulse starts it over from the
        // scale the counter has at that moment.
        _pulse ??= new Sequence()
            .Then(_coinCountTextRectTransform.TweenScale(1.2f, PulseSeconds))
            .Then(_coinCountTextRectTransform.TweenScale(0.95f, PulseSeconds))
            .LinkedTo(this);
        _pulse.Restart();
        // This is the total as it stood when the coin was won, so the counter climbs coin by coin
        // even if the battle's total is already higher.
        _coinCountText.Text = VZUtil.FormatNumber(flight.Total);
        BattleSound.Play(SoundPath.SE_COIN_GET);
        _coinPool.Return(flight.Sprite);
    }

    private readonly record struct Flight(
        CollectCoinEffect Sprite, int Total, double StartedAt, Vector2 Start, Vector2 Away, Vector2 Goal)
    {
        public Vector2 PositionAt(float time)
        {
            // The place depends on the age alone, so uneven frames cannot make a coin drift. The
            // last leg's share runs from 0 to 1 between 2.25 and 3 seconds.
            var (first, second) = (Start + Away * FirstHop, Start + Away * SecondHop);
            return time < HopSeconds ? Hop(Start, first, time / HopSeconds)
                : time < 2 * HopSeconds ? Hop(first, second, time / HopSeconds - 1)
                : Vector2.Lerp(second, Goal, Ease.OutQuad.At((time - FlyStart) / FlySeconds));
        }

        /// <summary>
        /// The ease moves the coin along while a parabola lifts it, by HopHeight at t = 0.5 and by
        /// nothing at either end.
        /// </summary>
        private static Vector2 Hop(Vector2 from, Vector2 to, float t) =>
            Vector2.Lerp(from, to, Ease.OutQuad.At(t)) + new Vector2(0, 4 * HopHeight * t * (1 - t));
    }
}
