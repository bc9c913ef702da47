namespace Tavo.Engine;

public static class GameLog
{
    public static void Write(string message) => App.Current.Log.Write("info ", message);

    public static void Error(string message) => App.Current.Log.Write("error", message);
}
