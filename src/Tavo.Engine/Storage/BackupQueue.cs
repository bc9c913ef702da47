using System.Collections.Concurrent;

namespace Tavo.Engine.Storage;

/// <summary>
/// Makes backups on another thread, so that no frame waits for the disk. A text that is still waiting when the next one of
/// its file comes is skipped, so a slow disk builds up no backlog.
/// </summary>
internal sealed class BackupQueue(Action<string, byte[]> backUp)
{
    private readonly ConcurrentDictionary<string, byte[]> waiting = [];
    private readonly ConcurrentQueue<string> failures = [];
    private Task work = Task.CompletedTask;

    public void Add(string name, byte[] text)
    {
        waiting[name] = text;
        Start();
    }

    /// <summary>Returns when every backup has been made, or has failed once more.</summary>
    public void Finish()
    {
        Start();
        work.Wait();
    }

    /// <summary>The log belongs to the game's thread, so failures are kept for it.</summary>
    public void LogFailures()
    {
        while (failures.TryDequeue(out string? failure))
            GameLog.Error(failure);
    }

    public void Cancel(string name)
    {
        work.Wait();
        waiting.TryRemove(name, out _);
    }

    private void Start() => work = work.ContinueWith(_ => BackUpAll(), TaskScheduler.Default);

    private void BackUpAll()
    {
        foreach (var entry in waiting)
        {
            try
            {
                backUp(entry.Key, entry.Value);

                // Only this very text is done with: a newer one stays, and so does one that failed.
                waiting.TryRemove(entry);
            }
            catch (Exception error) when (DataFolder.IsFileError(error))
            {
                failures.Enqueue($"{entry.Key} could not be backed up: {error.Message}");
            }
        }
    }
}
