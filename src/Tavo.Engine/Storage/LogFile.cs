/*
 * Stamps each message with the UTC time and a level, appends it to a capped file in the data
 * folder, then raises Logged with the bare message.
 */
using System.Globalization;

namespace Tavo.Engine.Storage;

/// <summary>The file behind <see cref="GameLog"/>.</summary>
public sealed class LogFile(DataFolder data, TimeProvider clock) : IDisposable
{
    public const string FileName = "game.log";

    private readonly CappedFile file = new(data.PathOf(FileName));

    /// <summary>Every message as it is logged, without its time stamp.</summary>
    public event Action<string>? Logged;

    public void Info(string message) => Write("info ", message);

    public void Error(string message) => Write("error", message);

    public void Dispose() => file.Dispose();

    private void Write(string level, string message)
    {
        file.Append(string.Create(CultureInfo.InvariantCulture, $"{clock.GetUtcNow():yyyy-MM-dd HH:mm:ss.fff} {level} {message}"));
        // Runs even when Append returned false, so listeners also hear lines the file dropped.
        Logged?.Invoke(message);
    }
}
