/// <summary>Which of a mission key's counters a mission reads. Master data stores these by name.</summary>
public enum MissionCountType
{
    None,

    /// <summary>The amount counted since the last date line.</summary>
    Daily,

    /// <summary>The amount counted since the last reset.</summary>
    Total,

    /// <summary>The running streak.</summary>
    Continue,

    /// <summary>The largest single amount.</summary>
    Max,
}
