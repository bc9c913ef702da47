namespace Tavo.Tuning;

/// <summary>The locks over one place of the belts. They share the lines evenly, from the top.</summary>
public sealed record LockRow(LockInfo[] locks);

/// <summary>A lock opens on <paramref name="unlockDay"/>, counted from 1, and shows some foods of one category until then.</summary>
public sealed record LockInfo(int unlockDay, int categoryIndex, int[] itemIndexes);
