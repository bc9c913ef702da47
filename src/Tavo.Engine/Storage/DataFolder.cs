using System.Text;

namespace Tavo.Engine.Storage;

/// <summary>Puts bytes into a file.</summary>
public delegate void BytesWriter(FileStream file, ReadOnlySpan<byte> bytes);

/// <summary>The data folder, or a file in it, cannot be used; the message says which and why, in one line.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);

/// <summary>
/// The player's files. A file is replaced whole or not at all, which outlasts a kill. To outlast a power cut it is then
/// backed up, and only the backup waits for the disk. A damaged file is set aside rather than overwritten, but one that
/// cannot be read is not damaged, and is left alone. One program at a time holds a folder.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string Backup = ".bak";
    private const string Draft = ".tmp";
    private const int ReadTries = 5;

    // The codes that Linux, macOS and Windows give for a file that another program holds.
    private static readonly int[] HeldCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream claim;
    private readonly BackupQueue backups;

    /// <summary>Why each file that could not be written at its last try failed.</summary>
    private readonly Dictionary<string, string> failures = [];

    /// <exception cref="DataFolderException">The folder cannot be written, its lock cannot be taken, or another copy of the program holds it.</exception>
    public DataFolder(string path)
    {
        backups = new BackupQueue(BackUp);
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
            throw new DataFolderException(
                error is IOException && HeldCodes.Contains(error.HResult)
                    ? $"The data folder {path} is in use by another copy of the game."
                    : $"The data folder {path} cannot be used, as its lock cannot be taken: {Reason(error, PathOf(".lock"))}",
                error);
        }
    }

    /// <summary>The draft of the named file has been written, and is about to take its place.</summary>
    public event Action<string>? Replacing;

    public string Path { get; }

    /// <summary>Waits until a file is on the disk. Tests and benchmarks put another disk here.</summary>
    public Action<FileStream> FlushToDisk { get; set; } = file => file.Flush(flushToDisk: true);

    /// <summary>Puts the bytes of a text into a new file. Tests put a disk here that fills up partway.</summary>
    public BytesWriter PutBytes { get; set; } = (file, bytes) => file.Write(bytes);

    /// <summary>Waits a moment before a file that could not be read is tried again. Tests put another clock here.</summary>
    public Action PauseBeforeRetry { get; set; } = () => Thread.Sleep(100);

    /// <summary>How many files have been written so far.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Why a file cannot be written, for as long as the last try to write it failed; otherwise null.</summary>
    public string? WriteFailure => failures.Values.FirstOrDefault();

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>
    /// Reads a file or, failing that, its backup. <paramref name="parse"/> returns null for a text that it cannot
    /// use, and such a copy is set aside. The result is null when there is no good copy.
    /// </summary>
    /// <exception cref="DataFolderException">A copy is there but cannot be read, even after a few tries. Nothing has been changed.</exception>
    public T? Read<T>(string name, Func<string, T?> parse)
        where T : class
    {
        string? text = ReadText(name);
        if (text is not null && parse(text) is { } value)
            return value;

        // The backup is read before the file is set aside, so that a backup that cannot be read leaves both as they were.
        string? backup = ReadText(name + Backup);
        if (text is not null)
            SetAside(name);
        if (backup is not null && parse(backup) is { } copy)
            return copy;
        if (backup is not null)
            SetAside(name + Backup);
        return null;
    }

    public bool Write(string name, string text, bool backUp = true) => Write(name, Encoding.UTF8.GetBytes(text), backUp);

    /// <summary>
    /// Replaces a file with a text in UTF-8. A failure leaves the old file as it was, and is logged once until the file is
    /// written again.
    /// </summary>
    public bool Write(string name, ReadOnlySpan<byte> text, bool backUp = true)
    {
        backups.LogFailures();
        try
        {
            WriteNew(name + Draft, text);
            Replacing?.Invoke(name);
            File.Move(PathOf(name + Draft), PathOf(name), overwrite: true);
        }
        catch (Exception error) when (IsFileError(error))
        {
            string failure = $"{name} could not be written: {Reason(error, PathOf(name + Draft), PathOf(name))}";
            if (failures.GetValueOrDefault(name) != failure)
                GameLog.Error(failure);
            failures[name] = failure;
            return false;
        }

        if (failures.Remove(name))
            GameLog.Write($"{name} is written again");
        WriteCount++;
        if (backUp)
            backups.Add(name, text.ToArray());
        return true;
    }

    /// <summary>Deletes a file together with its backup.</summary>
    public void Delete(string name)
    {
        backups.Cancel(name);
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

    /// <summary>Waits until all that has been written would outlast a power cut.</summary>
    public void AwaitBackups() => backups.Finish();

    public void Dispose()
    {
        AwaitBackups();
        claim.Dispose();
    }

    private void BackUp(string name, byte[] text)
    {
        // The text has to be on the disk before it takes the place of the last backup, and the new name after that.
        string backup = name + Backup;
        WriteNew(backup + Draft, text);
        Flush(backup + Draft);
        File.Move(PathOf(backup + Draft), PathOf(backup), overwrite: true);
        Flush(backup);
    }

    private void WriteNew(string name, ReadOnlySpan<byte> text)
    {
        using var file = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        PutBytes(file, text);
    }

    private void Flush(string name)
    {
        using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        FlushToDisk(file);
    }

    /// <summary>A folder gives the same error as a file that is not ours, so it is named as what it is.</summary>
    private static string Reason(Exception error, params string[] paths) =>
        paths.FirstOrDefault(Directory.Exists) is { } folder ? $"{folder} is a folder" : error.Message;

    /// <summary>Null when there is no such file. One that another program holds is often let go within a moment.</summary>
    private string? ReadText(string name)
    {
        string path = PathOf(name);
        for (int tries = 1; System.IO.Path.Exists(path); tries++)
        {
            try
            {
                return File.ReadAllText(path);
            }
            catch (Exception error) when (IsFileError(error))
            {
                if (tries == ReadTries)
                    throw new DataFolderException($"{path} cannot be read: {Reason(error, path)}", error);
                PauseBeforeRetry();
            }
        }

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
