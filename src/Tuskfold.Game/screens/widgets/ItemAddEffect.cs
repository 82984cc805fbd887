/*
 * Plays the flight of collected items from an appearing point to their icon. Play fills a pool of
 * nodes on first use, stops flights still under way, and starts a Sequence for each item, then
 * waits until those have ended. The items share the timestamps that limit sounds and icon punches,
 * so a group landing together gives one of each rather than fourteen.
 */
using System.Collections;

namespace Tuskfold.Common;

/// <summary>A handful of coins or gems that appear, draw back, and fly into their icon.</summary>
public sealed class ItemAddEffect(Node _itemRoot, Template _itemPrefab, Node _appearPoint, Node _destPoint) : Component
{
    private const int _coinCount = 14;
    private const float _kickbackDistMin = 0.05f, _kickbackDistMax = 0.15f;
    private const float _seDelay = 0.1f, _iconScaleDelay = 0.1f;
    private const string LoopState = "Loop";

    private static readonly Vector2 _appearPointRandom = new(110, 90);
    private static readonly TweenParam _kickbackParam = new(Dur: 0.3f, Ease: Ease.OutCubic);
    private static readonly TweenParam _inhaleParam = new(Dur: 0.45f, Delay: 0.05f, Ease: Ease.InCubic);

    private readonly List<Node> _items = [];
    private readonly List<Sequence> _seqs = [];
    /// <summary>
    /// Negative infinity makes the first HasPassed succeed whatever the clock says; 0 would refuse
    /// it during the first 0.1 seconds of game time.
    /// </summary>
    private double _lastPlayIconPunchScaleTime = double.NegativeInfinity;
    private double _lastPlaySeTime = double.NegativeInfinity;
    private Tween? _punch;

    /// <summary>An effect whose items show an icon and start in the middle of the screen.</summary>
    public static ItemAddEffect Build(string icon, Node destination) =>
        Ui.Canvas(icon + "Effect", CanvasOrder.FlyingItems).Ref(out var root)
            .With(Ui.Group("AppearPoint").Ref(out var start))
            .Add(new ItemAddEffect(root, Template.Of(() => BuildItem(icon)), start, destination));

    /// <summary>Ends when every item has arrived, or when another play takes the items over.</summary>
    public IEnumerator Play(string getSePath, string inhaleSePath)
    {
        // Being an iterator, this runs nothing until the caller first steps it. The items are made
        // once and reused by later plays, as Stop only hides them.
        while (_items.Count < _coinCount)
            _items.Add(_itemPrefab.Create(_itemRoot).Inactive().Scaled(0));
        Stop();
        // ToList starts the flights now and once. Left lazy, the query would call Fly again each
        // time it was read. The list is also this play's own, so the wait below does not follow
        // flights started by a later play.
        var flights = _items.Select(item => Fly(item, getSePath, inhaleSePath)).ToList();
        _seqs.AddRange(flights);
        yield return Wait.Until(() => !flights.Exists(flight => flight.IsPlaying));
    }

    public void Stop()
    {
        _seqs.ForEach(flight => flight.Kill());
        _seqs.Clear();
        _items.ForEach(item => item.IsActive = false);
    }

    /// <summary>
    /// The width follows a cosine, from 1 to 0.5 halfway through and back to 1, while the height
    /// stays 1, so the icon seems to spin.
    /// </summary>
    private static Node BuildItem(string icon) =>
        Ui.Icon(icon, 56).Ref(out var item).Add(new Animator().State(
            LoopState, 0.6f, t => item.Scaled(0.75f + 0.25f * MathF.Cos(t * MathF.Tau), 1), loops: true));

    /// <summary>
    /// The time moves on only when the call succeeds. With 0.1 seconds, calls at 5.00, 5.06 and
    /// 5.12 give true, false and true, because the refused one does not restart the wait.
    /// </summary>
    private static bool HasPassed(float seconds, ref double since)
    {
        if (GameTime.Now - since < seconds)
            return false;
        since = GameTime.Now;
        return true;
    }

    private Sequence Fly(Node item, string getSePath, string inhaleSePath)
    {
        var spread = _appearPointRandom * new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        // Both ends are read once, so an icon that moves during the flight is not followed.
        var (start, end) = (_appearPoint.Position + new Vector3(spread, 0), _destPoint.Position);
        (item.Position, item.IsActive) = (start, true);
        // A random starting point keeps the items from spinning in step.
        item.Get<Animator>()?.Play(LoopState, progress: Rng.Value);

        // Subtracting the way to the icon moves the item away from it: with 400 units to go, it
        // draws back 20 to 60.
        var drawnBack = start - (end - start) * Rng.Range(_kickbackDistMin, _kickbackDistMax);
        return new Sequence()
            .Then(item.TweenPosition(drawnBack, _kickbackParam.Dur).Eased(_kickbackParam.Ease))
            .Then(() => PlaySE(getSePath))
            .Then(item.TweenPosition(end, _inhaleParam.Dur).Eased(_inhaleParam.Ease).Delayed(_inhaleParam.Delay))
            .Then(() =>
            {
                // Each flight takes 0.3 seconds back, a 0.05 pause and 0.45 in, whatever the
                // distance, so the items land at about 0.8 seconds together. HasPassed lets one
                // sound through.
                PlaySE(inhaleSePath);
                item.IsActive = false;
                IconPunchScale();
            })
            .LinkedTo(this)
            .Play();
    }

    private void PlaySE(string path)
    {
        if (VZAudioManager.Instance.Exists() && path != "" && HasPassed(_seDelay, ref _lastPlaySeTime))
            VZAudioManager.Instance.PlaySE(path, 0.01f);
    }

    private void IconPunchScale()
    {
        if (!HasPassed(_iconScaleDelay, ref _lastPlayIconPunchScaleTime))
            return;
        // The running punch is brought to its end first, so the new one does not start from a
        // half-swollen icon and leave it at the wrong size.
        _punch?.Complete();
        _punch = _destPoint.TweenPunch(0.2f, 0.1f, swings: 1).Eased(Ease.OutCubic);
    }
}
