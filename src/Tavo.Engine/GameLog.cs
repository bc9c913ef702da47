/*
 * Passes messages to the current app's log, and throws when no app is running.
 */
namespace Tavo.Engine;

public static class GameLog
{
    public static void Write(string message) => App.Current.Log.Info(message);

    public static void Error(string message) => App.Current.Log.Error(message);
}
