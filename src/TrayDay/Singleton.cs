namespace Tavo;

/// <summary>
/// The base of a manager: the first one made is the instance, later ones destroy themselves, and it survives scene loads.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? instance;

    private Status status;

    public enum Status
    {
        Wait,
        Ready,
    }

    public static T Instance => instance.IsAlive() ? instance : throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    public static void Log(string _message) => GameLog.Write($"<color=white>[{Instance.Node.Name}]</color> {_message}");

    public void SetStatus(Status _status) => status = _status;

    public Status GetStatus() => status;

    protected override void OnCreated() => Singletons.Register(ref instance, (T)this);
}

internal static class Singletons
{
    public static void Register<T>(ref T? instance, T candidate)
        where T : Component
    {
        if (!instance.IsAlive())
            instance = candidate;
        else if (instance != candidate)
            candidate.Node.Destroy();
        candidate.Node.KeepAcrossScenes();
    }
}
