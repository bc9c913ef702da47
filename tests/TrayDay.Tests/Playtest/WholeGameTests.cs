/*
 * Lets automatic players go through whole games: a sensible one through the first four days, and a
 * monkey with a fixed seed for two minutes. A third test checks that starting a game stops one
 * that is still running.
 */
using Tavo.Playtest.Driving;
using Tavo.Playtest.Monkey;
using Tavo.Playtest.Play;
using Tavo.Tests.Support;

namespace Tavo.Tests.Playtest;

public class WholeGameTests
{
    [Fact]
    public void A_new_player_gets_through_the_tutorials_and_spends_the_first_stars()
    {
        using var game = new GameRun().Start();
        var player = new SensiblePlayer(game);

        DayReport[] days = [player.PlayDay(), player.PlayDay(), player.PlayDay(), player.PlayDay()];

        // A day brings one star, so day 4 would end with four if none were spent. One is left
        // because three went into the menu's areas.
        Assert.Equal([(1, 1), (2, 2), (3, 3), (4, 1)], days.Select(day => (day.Day, day.Stars)));
        Assert.True(Game.properties.metaAreas[0].metaGroups[1].completed);
    }

    [Fact]
    public void Two_minutes_of_a_monkey_break_no_rule_and_leave_a_day_that_can_be_won()
    {
        using var game = new GameRun(seed: 3);

        new MonkeyPlayer(game, seed: 3).Play(TimeSpan.FromMinutes(2));

        Assert.True(Game.Instance.IsDayWon);
    }

    [Fact]
    public void A_game_that_a_failed_test_left_running_does_not_reach_into_the_next()
    {
        using var leftBehind = Table.OnDay(5).WithTrays("burger*5").Start();

        using var game = Table.OnDay(3).Start();

        // The tray laid for the first game must not turn up here.
        Assert.Equal((3, 0), (game.Day, game.Trays.Length));
        Assert.False(leftBehind.IsRunning);
    }
}
