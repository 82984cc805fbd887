namespace Tuskfold.Common;

/// <summary>The home tabs. A name is also the header's title, and one sent on the broker switches the tab.</summary>
public enum ContentType { Unknown, Upgrade, Home, Boost, Shop }
