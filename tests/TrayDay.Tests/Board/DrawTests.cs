/*
 * Checks the random draws of trays and orders by making many of them and looking at which values
 * turn up. ManyTrays draws 600 trays from one category, and AddRandomOrder is called hundreds of
 * times where orders matter. The day and the live values decide what may appear, so the tests
 * compare distinct results, or a ratio with some leeway, and not single draws.
 */
using Tavo.Board;
using Tavo.Data;
using Tavo.Orders;
using Tavo.Playtest.Driving;
using Tavo.Tests.Support;

namespace Tavo.Tests.Board;

public class DrawTests
{
    [Fact]
    public void A_generator_sends_two_to_four_unlocked_foods_of_its_category_and_mostly_the_wanted_one()
    {
        using var game = Table.OnDay(6).WithOrders("coffee").Start();

        var trays = ManyTrays(game, category: 1);
        var counts = trays.SelectMany(tray => tray.Items).CountBy(Table.NameOf).ToDictionary();

        Assert.Equal([2, 3, 4], trays.Select(tray => tray.Items.Count).Distinct().Order());
        Assert.Equal(["coffee", "juice-box", "soda"], counts.Keys.Order());
        // Coffee is on order and soda is not, so coffee should come about five times as often; the
        // range allows for chance.
        Assert.InRange((float)counts["coffee"] / counts["soda"], 4, 6);
    }

    [Theory]
    [InlineData(6, "normal")]
    [InlineData(7, "ice")]
    [InlineData(10, "ice special_coin")]
    [InlineData(14, "ice special_coin special_energy special_item")]
    public void Each_special_kind_comes_from_its_own_day_on(int day, string kinds)
    {
        // At 101 percent no normal tray is left once a special kind is available: day 7 gives ice
        // alone, and day 6 has no kind to give yet.
        using var game = Table.OnDay(day).WithLive("s_container_total_percentage", 101).Start();

        Assert.Equal(kinds, string.Join(' ', ManyTrays(game, category: 1).Select(tray => tray.Kind).Distinct().Order()));
    }

    /// <summary>
    /// The live value counts levels from zero, so 11 means day 12.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void Bonus_items_begin_at_their_level_index(int day, bool expected)
    {
        using var game = Table.OnDay(day).WithLive("first_level_for_bonus_tiles", 11).Start();

        var items = ManyTrays(game, category: 1).SelectMany(tray => tray.Items).ToList();

        Assert.Equal((expected, expected), (items.Contains(TileData.Coin), items.Contains(TileData.Energy)));
    }

    [Fact]
    public void One_percent_of_special_trays_is_none_and_no_percent_of_tips_is_still_some()
    {
        using var game = Table.OnDay(14).WithLive("s_container_total_percentage", 1)
            .WithLive("first_tip_customer_level", 1).WithLive("energy_tip_percentage", 0).WithLive("coin_tip_percentage", 0).Start();

        for (int i = 0; i < 600; i++)
            game.Board.AddRandomOrder();

        // At zero percent some orders still tip energy, but none tips coins.
        Assert.Equal([TipType.none, TipType.energy], game.Board.orders.Select(order => order.tipType).Distinct().Order());
        Assert.All(ManyTrays(game, category: 1), tray => Assert.Equal(ContainerType.normal, tray.Kind));
    }

    [Fact]
    public void Orders_ask_for_different_foods_and_neighbours_have_different_faces()
    {
        using var game = Table.OnDay(36).Start();

        for (int i = 0; i < 200; i++)
            game.Board.AddRandomOrder();
        var orders = game.Board.orders;

        Assert.Equal([1, 2, 3], orders.Select(order => order.orderTargets.Count).Distinct().Order());
        Assert.All(orders, order => Assert.Distinct(order.orderTargets.Select(target => target.Item)));
        // TakeLast leaves out the orders the day began with. The faces are compared within groups
        // of three, the last group having two.
        Assert.All(orders.TakeLast(200).Chunk(3), three => Assert.Distinct(three.Select(order => order.faceId)));
    }

    [Fact]
    public void A_small_pool_gives_shorter_orders_and_repeats_a_face()
    {
        // The weights always ask for three foods, but this category can offer only two on day 5,
        // so the orders get shorter. With one face left, each order has to use face 0.
        using var game = Table.OnDay(5).Start();
        (game.Board.property.levelCategories, game.Board.property.orderCountWeights) = ([1], [0, 0, 1]);
        Game.properties.faceSprites = Game.properties.faceSprites[..1];

        // Clears the stored orders first, so that the restart draws new ones under the changed
        // settings.
        DataController.Instance.ClearOrders();
        game.Restart();

        Assert.All(game.Board.orders, order => Assert.Equal((2, 0), (order.orderTargets.Count, order.faceId)));
    }

    private static List<(ContainerType Kind, List<TileData> Items)> ManyTrays(GameRun game, int category) =>
    [
        .. Enumerable.Range(0, 600).Select(_ =>
        {
            var tray = game.Board.SpawnNewContainer(0, category, null);
            // Takes each tray off the board before the next is drawn, so that 600 of them do not
            // pile up there.
            game.Board.RemoveContainerFromAllLists(tray);
            tray.Node.Destroy();
            return (tray.type, tray.Items.Select(item => item.Item).ToList());
        }),
    ];
}
