using DebugMenu;

namespace Tuskfold.Playtest;

/// <summary>What a tour must not miss. It is read from the game, so a new screen has to be given a stop.</summary>
internal static class Sights
{
    public static IEnumerable<string> All
    {
        get
        {
            var game = typeof(GameHost).Assembly;
            var types = game.GetTypes().Where(type => !type.IsAbstract).ToList();
            return
            [
                .. TemplateCatalog.Of(game).Scenes.Keys.Select(scene => $"scene {scene}"),
                .. types.Where(IsWindow).Select(type => $"window {type.Name}"),
                .. types.Where(type => type.IsSubclassOf(typeof(Menu))).Select(type => $"menu {type.Name}List"),
            ];
        }
    }

    public static IEnumerable<string> Shown =>
    [
        $"scene {Scenes.ActiveName}",
        .. Scenes.FindAll<Component>().Where(part => IsWindow(part.GetType()) && GameDriver.IsShown(part.Node))
            .Select(part => $"window {part.GetType().Name}"),
        .. Scenes.FindAll<DebugMenu.ListView>().Select(list => $"menu {list.Node.Name}"),
    ];

    /// <summary>Whether it is a popup or a dialog.</summary>
    private static bool IsWindow(Type type) => type.BaseType is { } kind
        && (kind == typeof(BasePopup) || kind.Name == typeof(BaseDialog<>).Name || IsWindow(kind));
}
