/// <summary>Where the local services draw, as another app would: over the game, and across its scenes.</summary>
internal static class ServiceOverlay
{
    public static Node Show(string name, params ReadOnlySpan<Node> content)
    {
        var layer = Ui.Canvas(name, CanvasOrder.Service).With(content);
        layer.KeepAcrossScenes();
        return layer;
    }

    /// <summary>Shows something that takes all input, and halts the game beneath it until it is destroyed.</summary>
    public static Node ShowModal(string name, Color backdrop, params ReadOnlySpan<Node> content)
    {
        var layer = Show(name, [Ui.Cover(backdrop), .. content]);
        GameTime.Halt().AddTo(layer);
        layer.Opacity = 0;
        layer.TweenOpacity(1, 0.15f).InRealTime();
        return layer;
    }

    /// <summary>Takes the layer away on a button's click, and then answers.</summary>
    public static void ClosedBy(this Node layer, Button button, Action? then = null) =>
        button.OnClick.Where(_ => layer.Exists()).Subscribe(_ =>
        {
            layer.Destroy();
            then?.Invoke();
        }).AddTo(layer);
}
