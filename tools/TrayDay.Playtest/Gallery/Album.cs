using Tavo.Playtest.Driving;

namespace Tavo.Playtest.Gallery;

/// <summary>A folder of pictures, numbered in the order they were taken.</summary>
internal sealed class Album(DirectoryInfo folder)
{
    public int Count { get; private set; }

    /// <param name="after">Seconds to let pass first; by default, enough for a card to pop up.</param>
    public void Snap(GameRun game, string name, float after = 0.4f) =>
        game.Run(after).SavePicture(Path.Combine(folder.FullName, $"{++Count:00}-{name}.png"));
}
