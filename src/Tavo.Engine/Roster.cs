namespace Tavo.Engine;

/// <summary>A list that may change while it is walked: a member that leaves is skipped, one that joins waits for the next walk.</summary>
internal sealed class Roster<T>
    where T : class
{
    private readonly List<T?> members = [];
    private bool hasGaps;

    public void Add(T member) => members.Add(member);

    public void Remove(T member)
    {
        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(members[i], member))
            {
                members[i] = null;
                hasGaps = true;
                return;
            }
        }
    }

    public Walk GetEnumerator()
    {
        if (hasGaps)
            members.RemoveAll(member => member is null);
        hasGaps = false;
        return new Walk(members);
    }

    public struct Walk(List<T?> members)
    {
        private readonly int count = members.Count;
        private int index = -1;

        public readonly T Current => members[index]!;

        public bool MoveNext()
        {
            while (++index < count)
            {
                if (members[index] is not null)
                    return true;
            }

            return false;
        }
    }
}
