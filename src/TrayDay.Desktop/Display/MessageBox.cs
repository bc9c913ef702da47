namespace Tavo.Desktop.Display;

/// <summary>A box that tells the player something, with a button to close it. It needs no window and no SDL started.</summary>
internal static unsafe class MessageBox
{
    /// <summary>The box does not break lines, and is as wide as its longest, even past the edge of the screen.</summary>
    public const int LineLength = 80;

    /// <summary>Returns once the player has closed the box, or at once where there is no display to show it on.</summary>
    public static void ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrap(message), null);

    /// <summary>Breaks a line after the last space or slash that keeps it to <see cref="LineLength"/>, or else at that length.</summary>
    public static string Wrap(string text)
    {
        var lines = new List<string>();
        foreach (string line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            string rest = line;
            while (rest.Length > LineLength)
            {
                int breakAfter = rest.LastIndexOfAny([' ', '/'], LineLength - 1);
                int cut = breakAfter > 0 ? breakAfter + 1 : LineLength;
                lines.Add(rest[..cut].TrimEnd());
                rest = rest[cut..];
            }

            lines.Add(rest);
        }

        return string.Join('\n', lines);
    }
}
