/*
 * Provides the gallery command, which creates the target folder and runs four groups of scenes
 * into one shared Album. The groups run in a fixed order and stop at the first that throws.
 */
using System.CommandLine;
using Tavo.Playtest.Driving;

namespace Tavo.Playtest.Gallery;

/// <summary>Takes a picture of every screen and notable state, for a person to look through.</summary>
internal static class GalleryVerb
{
    public static Command Command()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var command = new Command("gallery", "Writes a PNG of every screen and notable state.") { folder };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder)));
        return command;
    }

    private static int Run(DirectoryInfo folder)
    {
        folder.Create();
        var album = new Album(folder);
        try
        {
            StartPictures.Take(album);
            BoardPictures.Take(album);
            PanelPictures.Take(album);
            AreaPictures.Take(album);
        }
        catch (PlaytestException error)
        {
            // Only a PlaytestException ends as exit code 1; any other exception passes on to the
            // caller. The count tells which picture was the last one finished.
            Console.Error.WriteLine($"After picture {album.Count} (every scene runs on seed 1): {error.Message}");
            return 1;
        }

        Console.WriteLine($"{album.Count} pictures in {folder.FullName}");
        return 0;
    }
}
