using Tuskfold.Common;
using Tuskfold.Home;

namespace Tuskfold.Loading;

/// <summary>What the loading screen shows, and where it leads.</summary>
public sealed class LoadingSceneModel : Model
{
    public string AppVersion { get; } = VZAppVersion.GetAppVersion();

    public HomeSceneContext GetNextSceneContext() => new(null, ContentType.Home, false, null, 0);
}
