/*
 * Holds the one instance of each manager type and lets routines wait for it. OnCreated registers
 * the instance, so an override has to call the base, as Game does. WaitInit runs its action, then
 * yields every frame until SetStatus leaves wait, and then a moment longer.
 */
namespace Tavo.Data;

/// <summary>The base of a manager that others wait for.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private const float Settling = 0.1f;

    /// <summary>
    /// A static field of a generic class exists once per T, so each manager type has its own.
    /// </summary>
    private static T? instance;

    private Status status;

    public enum Status
    {
        /// <summary>
        /// Being the zero value, this is the status a new manager starts in.
        /// </summary>
        wait,
        ready,
    }

    public static T Instance => instance.IsAlive() ? instance : throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    public void Log(string _message) => GameLog.Write($"<color=yellow>[{Instance.Node.Name}]</color> {_message}");

    public void SetStatus(Status _status)
    {
        status = _status;
        Log($"Status : {status}");
    }

    public Status GetStatus() => status;

    public virtual IEnumerable<Wait> WaitInit(Action? _initAction)
    {
        _initAction?.Invoke();
        while (status == Status.wait)
            yield return Wait.Frame;
        yield return Wait.Seconds(Settling);
    }

    /// <summary>The flag is taken once: given false, the routine waits until it is stopped.</summary>
    public virtual IEnumerable<Wait> WaitUntilBoolCheck(bool _boolToCheck)
    {
        while (!_boolToCheck)
            yield return Wait.Frame;
        yield return Wait.Seconds(Settling);
    }

    protected override void OnCreated() => Singletons.Register(ref instance, (T)this);
}
