using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Xml;
using Tavo.Engine.Drawing;

namespace Tavo.Engine.Storage;

/// <summary>A content file is missing or malformed; the message names the file and the field, in one line.</summary>
public sealed class ContentException(string file, string problem) : Exception($"content/{file}: {problem}");

/// <summary>Assets and pictures by path. Each is read once, so what one reader writes into an asset, every other sees.</summary>
public sealed class ContentLibrary(string folder)
{
    private readonly Dictionary<string, object> assets = [];
    private readonly Dictionary<string, Sprite> sprites = [];

    /// <summary>Every picture that has been asked for so far.</summary>
    public IReadOnlyCollection<Sprite> Pictures => sprites.Values;

    /// <summary>The asset in "<paramref name="path"/>.json".</summary>
    public T Load<T>(string path, JsonTypeInfo<T> type)
        where T : class
    {
        if (assets.TryGetValue(path, out object? known))
            return (T)known;

        string file = path + ".json";
        try
        {
            var asset = JsonSerializer.Deserialize(ReadText(file), type) ?? throw new ContentException(file, "$: the file holds nothing");
            assets[path] = asset;
            return asset;
        }
        catch (JsonException error)
        {
            throw new ContentException(file, $"{error.Path}: {error.Message.Split(" Path:")[0]}");
        }
    }

    public string ReadText(string file)
    {
        try
        {
            return File.ReadAllText(Path.Combine(folder, file));
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            throw new ContentException(file, "the file is missing or cannot be read");
        }
    }

    /// <summary>The picture in "art/<paramref name="name"/>.svg".</summary>
    public Sprite Picture(string name)
    {
        if (sprites.TryGetValue(name, out var sprite))
            return sprite;
        string file = $"art/{name}.svg";
        return sprites[name] = new Sprite(name, Path.Combine(folder, file), ReadSize(file));
    }

    /// <summary>Asks for every picture there is, so that the host can prepare them before they are first shown.</summary>
    public void LoadAllPictures()
    {
        string art = Path.Combine(folder, "art");
        foreach (string file in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories))
            Picture(Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/'));
    }

    private Vector2 ReadSize(string file)
    {
        try
        {
            using var svg = XmlReader.Create(new StringReader(ReadText(file)));
            svg.MoveToContent();
            string[] box = svg.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];
            while (svg.Read())
            {
                // Reading to the end finds a broken picture now, rather than when it is first drawn.
            }

            return box.Length == 4
                ? new Vector2(float.Parse(box[2], CultureInfo.InvariantCulture), float.Parse(box[3], CultureInfo.InvariantCulture))
                : throw new ContentException(file, "viewBox: four numbers are needed");
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            throw new ContentException(file, error.Message);
        }
    }
}
