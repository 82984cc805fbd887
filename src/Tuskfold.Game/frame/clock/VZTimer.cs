/// <summary>Measures game time from one reading to the next.</summary>
public sealed class VZTimer
{
    public DateTime ApplicationLaunchRealTime { get; private set; }

    public float CurrentGameTime { get; private set; }

    public void Start() => (ApplicationLaunchRealTime, CurrentGameTime) = (VZTimeUtil.LocalNow, (float)GameTime.Now);

    /// <summary>
    /// Each call also moves the mark, so it measures from the previous call or Start: started at
    /// 10, calls at 12 and 15 give 2 and 3.
    /// </summary>
    public float GetElapsedGameTime()
    {
        var before = CurrentGameTime;
        CurrentGameTime = (float)GameTime.Now;
        return CurrentGameTime - before;
    }
}
