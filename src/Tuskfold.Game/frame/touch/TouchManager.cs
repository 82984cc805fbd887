/// <summary>The current touches by finger. On a desktop the mouse is the one finger.</summary>
public static class TouchManager
{
    public const float INVAILD_PINCH_DISTANCE = -1;
    public const int INVALID_TOUCH_ID = -1;
    public const int MouseId = 0;

    public static readonly Vector2 INVAILD_POSITION = new(-1, -1);

    /// <summary>The phase of the first touch.</summary>
    public enum ControlPhase
    {
        None,
        Began,
        Moved,
        Ended,
    }

    /// <summary>The finger of every touch that has ever begun.</summary>
    public static List<int> BeganTouchIds => Touches.BeganIds;

    private static Table Touches => App.Current.Get<Table>();

    /// <summary>Call it once a frame. A touch that has ended stays until the next call.</summary>
    public static void UpdateTouchIds()
    {
        if (GetTouchInfo(MouseId) is { IsTouchEnd: true })
            Touches.Remove(MouseId);
        if (GetPhase() == ControlPhase.None)
            return;
        if (!Touches.ContainsKey(MouseId))
            BeganTouchIds.Add(MouseId);
        Touches[MouseId] = new(GetPosition(), VZUtil.GetTouch(), MouseId);
    }

    public static TouchInfo? GetTouchInfo(int id) => Touches.GetValueOrDefault(id);

    public static void ResetTouchInfo() => Touches.Clear();

    public static ControlPhase GetPhase() => VZUtil.GetTouch() switch
    {
        VZUtil.TouchInfo.BEGAN => ControlPhase.Began,
        VZUtil.TouchInfo.MOVED or VZUtil.TouchInfo.STATIONARY => ControlPhase.Moved,
        VZUtil.TouchInfo.ENDED => ControlPhase.Ended,
        _ => ControlPhase.None,
    };

    public static Vector2 GetPosition() =>
        GetPhase() == ControlPhase.None ? INVAILD_POSITION : App.Current.Input.Position;

    /// <summary>One finger cannot pinch.</summary>
    public static float GetPinchDistance() => INVAILD_PINCH_DISTANCE;

    /// <summary>One touch as it was last seen.</summary>
    public sealed record TouchInfo(Vector2 TouchPos, VZUtil.TouchInfo Phase, int TouchId)
    {
        public bool IsTouchEnd => Phase is VZUtil.TouchInfo.ENDED or VZUtil.TouchInfo.CANCELED;
    }

    private sealed class Table : Dictionary<int, TouchInfo>
    {
        public List<int> BeganIds { get; } = [];
    }
}
