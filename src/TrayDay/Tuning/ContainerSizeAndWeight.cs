namespace Tavo.Tuning;

/// <summary>A size that new trays come in, and its tickets in the draw.</summary>
public sealed record ContainerSizeAndWeight(int size = 1, int weight = 1);
