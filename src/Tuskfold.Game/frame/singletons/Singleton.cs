/// <summary>A service: made on first use, and kept until the launch ends.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T I => App.Current.Get<T>();
}
