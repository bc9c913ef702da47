namespace Tavo.Desktop;

/// <summary>The machine lacks something that the game cannot do without. The message is one line, and ends with SDL's own reason.</summary>
internal sealed class PlatformException(string problem)
    : Exception(SDL_GetError() is { Length: > 0 } cause ? $"{problem} ({cause})." : $"{problem}.");
