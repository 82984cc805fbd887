namespace Tuskfold.Engine;

/// <summary>Launch-wide messages, delivered by the type they are published as.</summary>
public static class MessageBroker
{
    public static void Publish<T>(T message) => App.Current.Get<Topic<T>>().Subject.OnNext(message);

    public static Observable<T> Receive<T>() => App.Current.Get<Topic<T>>().Subject;

    private sealed class Topic<T>
    {
        public Subject<T> Subject { get; } = new();
    }
}
