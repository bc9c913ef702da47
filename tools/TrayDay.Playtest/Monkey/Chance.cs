namespace Tavo.Playtest.Monkey;

internal static class Chance
{
    extension(Random dice)
    {
        public bool OneIn(int count) => dice.Next(count) == 0;

        public T Pick<T>(params IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

        /// <summary>Does one of the actions, each as often as its weight says.</summary>
        public void DoOne(params (int Weight, Action Action)[] choices)
        {
            int ticket = dice.Next(choices.Sum(choice => choice.Weight));
            choices.First(choice => (ticket -= choice.Weight) < 0).Action();
        }
    }
}
