using Tavo.Playtest.Driving;
using Tavo.UI;

namespace Tavo.Tests.Board;

public class WinningTests
{
    [Fact]
    public void Quitting_right_after_the_last_order_still_wins_the_day()
    {
        using var game = Table.OnDay(5).WithOrders("burger").WithTrays("burger*5").Start();

        game.Click(game.Customer(0).giveButton);
        game.Relaunch();
        game.RunUntil(() => MenuManager.PanelCompleted.IsEnabled());

        Assert.Equal(1, game.StarsOwned);
    }
}
