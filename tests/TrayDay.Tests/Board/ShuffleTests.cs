/*
 * Checks the paid shuffle: which items it may move, which trays it leaves alone, and when it
 * refuses to charge. The tests press the shuffle button, let the items settle, and compare slots
 * or whole trays from before and after. A shuffle costs 30 coins, which the tests see as a fall
 * from the starting 100 or as a refusal at 29.
 */
using Tavo.Board;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Board;

public class ShuffleTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_shuffle_deals_the_same_food_over_the_same_slots_and_leaves_the_rest(int keepRuns)
    {
        using var game = Table.OnDay(7).SendingOnly(ContainerType.special_item).WithOrders("milk")
            .WithTrays("burger*3 fries", "coin pizza*2 coffee", "hot-dog drumstick*2 energy", "soda*5").Start();
        Game.properties.duplicateTilePositionCount = keepRuns;
        var box = game.SendTray();
        // The slots are sorted into two groups before the shuffle, and the same slot objects are
        // read again afterwards, so Names shows what each place holds by then.
        var slots = game.Board.containers.SelectMany(tray => tray.tilePositions).ToList();
        var (moving, staying) = (slots.FindAll(Moves), slots.FindAll(slot => !Moves(slot)));
        var (food, rest) = (Names(moving), Names(staying));

        // Lifting a run first checks that the shuffle puts it down and clears the selection.
        game.Click(game.Tray(0));
        game.Click(game.Hud.shuffleButton);
        game.Run(1.5f);

        Assert.NotEqual(food, Names(moving));
        Assert.Equal(food.Order(), Names(moving).Order());
        Assert.Equal(rest, Names(staying));
        Assert.All(game.Board.containers, tray => Assert.True(tray.IsTidy));
        Assert.Null(game.Board.selectedContainer);
        Assert.False(box.completed);
        Assert.Equal(100 - 30, Game.Coins);
        // The range leaves out the unopened box in fifth place, which does not come back after the
        // relaunch.
        Assert.Equal(game.Trays[..4], game.Relaunch(kill: true).Settle().Trays);

        static bool Moves(TilePosition slot) => slot.Item.IsFood() && slot.container.lineIndexes[0] < 3;
        static List<string> Names(List<TilePosition> slots) => slots.ConvertAll(slot => slot.empty ? "" : Table.NameOf(slot.Item));
    }

    [Fact]
    public void Runs_change_places_with_runs_of_their_own_length_and_may_close_a_tray()
    {
        using var game = Table.OnDay(7).WithCoins(9999).WithOrders("burger").WithTrays("burger*3 fries*2", "burger*2").Start();

        // The pair of fries and the pair in the second tray have equal length, and swapping them
        // makes five burgers. One shuffle need not bring that about, so up to 20 are tried,
        // costing 600 coins at most.
        for (int tries = 0; tries < 20 && game.Trays[0] == "burger*3 fries*2"; tries++)
        {
            game.Click(game.Hud.shuffleButton);
            game.Run(1.5f);
        }

        Assert.Equal(["burger*5", "fries*2"], game.Trays);
        Assert.True(game.Customer(0).giveButton.Node.Active);
    }

    /// <summary>
    /// The first three rows have no useful swap: a closed tray, runs of three different lengths,
    /// and two single burgers that would trade places unseen. The last could change but is one coin
    /// short, and only there is a notice shown.
    /// </summary>
    [Theory]
    [InlineData(100, false, "burger*5")]
    [InlineData(100, false, "burger*3 fries*2", "pizza")]
    [InlineData(100, false, "burger fries*2", "burger")]
    [InlineData(29, true, "burger fries")]
    public void A_shuffle_that_can_change_nothing_or_has_too_few_coins_costs_nothing(int coins, bool notice, params string[] trays)
    {
        using var game = Table.OnDay(7).WithCoins(coins).WithTrays(trays).Start();

        game.Click(game.Hud.shuffleButton);
        game.Run(0.5f);

        Assert.Equal((coins, notice), (Game.Coins, MenuManager.Instance.notification.Active));
        Assert.Equal(trays, game.Trays);
    }
}
