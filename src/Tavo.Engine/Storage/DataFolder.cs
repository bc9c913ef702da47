using System.Buffers;
using System.Text;

namespace Tavo.Engine.Storage;

/// <summary>The data folder cannot be used; the message says why, in one line.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);

/// <summary>
/// The player's files. A file is replaced whole or not at all, the copy before it is kept, and a damaged one is set aside
/// rather than overwritten. One program at a time holds a folder.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string Backup = ".bak";

    private readonly FileStream claim;
    private readonly bool flushToDisk;

    /// <param name="flushToDisk">Off for runs that need not survive a power cut, such as tests.</param>
    /// <exception cref="DataFolderException">The folder cannot be written, or another copy of the program holds it.</exception>
    public DataFolder(string path, bool flushToDisk = true)
    {
        this.flushToDisk = flushToDisk;
        Path = path;
        try
        {
            Directory.CreateDirectory(path);
            File.Create(PathOf($".probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (IsFileError(error) || error is ArgumentException)
        {
            throw new DataFolderException($"The data folder {path} cannot be written: {error.Message}", error);
        }

        try
        {
            claim = new FileStream(PathOf(".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception error) when (IsFileError(error))
        {
            throw new DataFolderException($"The data folder {path} is in use by another copy of the game.", error);
        }
    }

    public string Path { get; }

    /// <summary>How many files have been written so far.</summary>
    public int WriteCount { get; private set; }

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>
    /// Reads a file or, failing that, the copy before it. <paramref name="parse"/> returns null for a text that it cannot
    /// use. The result is null when there is no good copy.
    /// </summary>
    public T? Read<T>(string name, Func<string, T?> parse)
        where T : class => ReadCopy(name, parse) ?? ReadCopy(name + Backup, parse);

    /// <summary>Replaces a file. A failure is logged and leaves the old file as it was.</summary>
    public bool Write(string name, string text)
    {
        string path = PathOf(name), draft = path + ".tmp";
        using var bytes = MemoryPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes.Memory.Span[..Encoding.UTF8.GetBytes(text, bytes.Memory.Span)]);
                stream.Flush(flushToDisk);
            }

            if (File.Exists(path))
                File.Replace(draft, path, path + Backup);
            else
                File.Move(draft, path);
            WriteCount++;
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            GameLog.Error($"{name} could not be written: {error.Message}");
            return false;
        }
    }

    /// <summary>Deletes a file together with the copy before it.</summary>
    public void Delete(string name)
    {
        try
        {
            File.Delete(PathOf(name + Backup));
            File.Delete(PathOf(name));
        }
        catch (Exception error) when (IsFileError(error))
        {
            GameLog.Error($"{name} could not be deleted: {error.Message}");
        }
    }

    public void Dispose() => claim.Dispose();

    private T? ReadCopy<T>(string name, Func<string, T?> parse)
        where T : class
    {
        if (!Exists(name))
            return null;

        try
        {
            if (parse(File.ReadAllText(PathOf(name))) is { } value)
                return value;
        }
        catch (Exception error) when (IsFileError(error))
        {
            GameLog.Error($"{name} could not be read: {error.Message}");
        }

        SetAside(name);
        return null;
    }

    private void SetAside(string name)
    {
        string aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{name}.damaged-{n}").First(free => !Exists(free));
        try
        {
            File.Move(PathOf(name), PathOf(aside));
            GameLog.Error($"{name} is damaged and was set aside as {aside}");
        }
        catch (Exception error) when (IsFileError(error))
        {
            GameLog.Error($"{name} is damaged and could not be set aside: {error.Message}");
        }
    }
}
