namespace Tavo;

public static class PrototypeTools
{
    /// <summary>Shuffles the list in place, every order as likely as any other, and returns it.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        for (int n = list.Count; n > 1;)
        {
            int k = Dice.Range(0, n--);
            (list[k], list[n]) = (list[n], list[k]);
        }

        return list;
    }

    public static void ChangeLayer_IncludeAllChildren(Node node, int layer)
    {
        node.Layer = layer;
        for (int i = 0; i < node.Children.Count; i++)
            ChangeLayer_IncludeAllChildren(node.Children[i], layer);
    }

    public static T GetRandomEnumValue<T>()
        where T : struct, Enum => Dice.Pick(Enum.GetValues<T>());

    /// <summary>Whole minutes and seconds, two digits each.</summary>
    public static string ClockText(float seconds) => Invariant($"{(int)seconds / 60:00}:{(int)seconds % 60:00}");
}
