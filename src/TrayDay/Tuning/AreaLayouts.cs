namespace Tavo.Tuning;

/// <summary>Where the pieces stand in each area's illustration.</summary>
public sealed record AreaLayouts(AreaLayout[] areas);

/// <summary>The pieces are listed from back to front. An area's record counts the backdrop as picture 0 and these from 1.</summary>
public sealed record AreaLayout(string folder, PieceLayout[] pieces);

/// <summary>Pixels from the top left corner of the illustration.</summary>
public sealed record PieceLayout(string picture, float x, float y, float width, float height, float buttonX, float buttonY);
