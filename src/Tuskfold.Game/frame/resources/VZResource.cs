/// <summary>Loads packaged content by resource path. What is missing, or of another kind, gives null.</summary>
public static class VZResource
{
    public static T? Load<T>(string path) where T : class => Assets.Load<T>(path);

    public static Template? LoadTemplate(string path) => Load<Template>(path);

    /// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
    public static Template<T>? LoadTemplate<T>(string path) where T : Component => LoadTemplate(path)?.As<T>();

    public static Sprite? LoadSprite(string path) => Load<Sprite>(path);

    public static AudioClip? LoadAudioClip(string path) => Load<AudioClip>(path);

    public static Font? LoadFont(string path) => Load<Font>(path);

    public static TextAsset? LoadText(string path) => Load<TextAsset>(path);

    public static Sprite? LoadCardEffectIcon(CardEffectType type) => LoadSprite($"Sprites/Tuskfold/Buf/{type}");
}
