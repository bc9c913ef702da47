using System.Text;

namespace Tavo.Engine.Storage;

/// <summary>A file that grows a line at a time. When it is full it becomes "name.old" and a new one begins.</summary>
public sealed class CappedFile(string path, long capacity = 1 << 20) : IDisposable
{
    private FileStream? stream;

    /// <summary>Writes the line at once. A line that cannot be written is dropped, and the result is false.</summary>
    public bool Append(string line)
    {
        try
        {
            stream ??= Open();
            if (stream.Position >= capacity)
            {
                Dispose();
                File.Move(path, path + ".old", overwrite: true);
                stream = Open();
            }

            stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
            return true;
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            return false;
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
}
