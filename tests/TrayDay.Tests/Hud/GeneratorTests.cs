/*
 * Checks what a press on a food generator costs and gives in three situations: charges running
 * out, no energy left and a full board. A press that succeeds takes one energy and one charge and
 * puts a tray on the board. A refused press must show its message and leave both counts alone.
 */
using Tavo.Data;
using Tavo.Playtest.Driving;
using Tavo.Resources;
using Tavo.Tests.Support;
using Tavo.Tutorial;

namespace Tavo.Tests.Hud;

public class GeneratorTests
{
    [Fact]
    public void A_press_costs_an_energy_and_a_charge_and_the_charges_come_back_one_at_a_time()
    {
        // The live setting lowers the charges to 2, so the third press below finds none.
        using var game = Table.OnDay(7).WithLive("generators_energy_count", 2).Start();
        var generator = game.Generator(1);
        int energy = game.Energy;

        game.Click(generator.button);
        game.Run(1).Click(generator.button);
        game.Click(generator.button);
        Assert.Equal(["Charging"], game.FloatingTexts);
        Assert.Equal((2, energy - 2), (game.Trays.Length, game.Energy));
        // Charges belong to each generator: the unused one still has both.
        Assert.Equal(("2/2", "0/2"), (game.Generator(0).energyCountText.Text, generator.energyCountText.Text));

        game.Run(2.1f);
        Assert.Equal("1/2", generator.energyCountText.Text);
        game.Run(3);
        // The charges return separately, one within 2.1 seconds and the other within 5.1; then the
        // cooldown display goes away.
        Assert.Equal(("2/2", false), (generator.energyCountText.Text, generator.cooldownHolder.Active));
        Assert.Equal(game.Trays, game.Relaunch(kill: true).Settle().Trays);
    }

    [Fact]
    public void Without_energy_a_press_opens_the_offer_and_leaves_the_charges_alone()
    {
        using var game = Table.OnDay(7).Start();
        // Spends energy until Use refuses, without touching a generator, so that its charges are
        // still full when it is pressed.
        while (EnergyManager.current.Use(() => { }))
            game.Step();

        game.Click(game.Generator().button);
        Assert.Equal(["Out of Energy!"], game.FloatingTexts);
        Assert.True(MenuManager.PanelBuyEnergy.IsEnabled());

        Assert.Equal("7/7", game.Run(4).Generator().energyCountText.Text);
        Assert.Empty(game.Trays);
    }

    /// <summary>
    /// After nine lessons the press gives the tenth and the count becomes 10; at ten no tutorial
    /// starts and the count stays.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void A_full_board_costs_nothing_and_teaches_the_trash_ten_times(int timesTaught, bool teaches)
    {
        // Nine trays fill the board of this day.
        using var game = Table.OnDay(3).WithSave(save => save.trashTutorialShownCount = timesTaught)
            .WithTrays([.. Enumerable.Repeat("fries", 9)]).Start();
        int energy = game.Energy;

        game.Click(game.Generator().button);

        Assert.Equal(["Board Full!"], game.FloatingTexts);
        Assert.Equal((energy, 7), (game.Energy, game.Generator().ChargesLeft));
        Assert.Equal((teaches, 10), (TutorialHandler.current is not null, DataController.Instance.playerData.trashTutorialShownCount));
    }
}
