/*
 * Plays the slot machine with a table of a single row, so that the winning pattern and the prize
 * weights are known in advance. The tests start it through the screen, let time run, and look at
 * the lit reels, the fuel gained or the boost. The weighted draw behind it is also tested
 * directly, with the drawn number passed in.
 */
using Rimfall.Tests.Ride;
using Rimfall.UI.InGame;

namespace Rimfall.Tests.UI.InGame;

public class SlotMachineTests
{
    /// <summary>
    /// The last three columns hold lists split by "|" that match by position: type, weight, value.
    /// </summary>
    private const string Header = "Id,StringId,BasicWinId,BasicWinRate,RewardType,RewardRate,RewardValue";

    // Fuel all but always wins; the other symbols have just enough weight to be drawn as losers.
    private const string FuelWins = "1000000|1|1|1";

    /// <summary>
    /// With a fuel value of 100, three reels pay 150, two pay 100, and a single one neither lights
    /// nor pays. Nothing wins when all weights are zero. In the "110" row only fuel has weight, so
    /// the third reel has no loser to draw.
    /// </summary>
    [Theory]
    [InlineData("111", FuelWins, 3, 150)]
    [InlineData("101", FuelWins, 2, 100)]
    [InlineData("100", FuelWins, 0, 0)]
    [InlineData("000", FuelWins, 0, 0)]
    [InlineData("111", "0|0|0|0", 0, 0)]
    [InlineData("110", "1|0|0|0", 0, 0)]
    public void It_lights_the_winning_reels_pays_and_closes(string pattern, string rates, int lit, float fuel)
    {
        var table = $"{Header}\n1,Test,{pattern},1,Hp|Boost|Gold|Item,{rates},100|1500|0|0\n";
        using var ride = new RunScreen(1, ("TableData/SlotMachine.csv", table));
        ride.Rider.Refuel(-300);
        var paid = 0f;
        var last = ride.Rider.CurrentHealth;
        // Sums the rises only, since fuel also burns: 400, 500, 499 adds 100. The right side is
        // worked out with the old value of last before both are assigned.
        ride.Rider.OnPlayerFuelUpdate += (current, _, _) => (paid, last) = (paid + MathF.Max(0, current - last), current);
        ride.Rider.StopMove();

        // A second play replaces the first, and only one of them pays.
        ride.Screen.ShowSlotMachine();
        ride.Game.Run(1);
        ride.Screen.ShowSlotMachine();
        var machine = ride.Part("SlotMachine");
        ride.Game.RunUntil(() => !machine.Active, within: 10);
        Assert.Equal(lit, machine.GetAllInChildren<UI_SlotMachineSlot>(includeInactive: true).Count(reel => reel.IsLit));
        Assert.Equal(fuel, paid, 0.01f);
    }

    [Fact]
    public void A_boost_prize_boosts()
    {
        var table = $"{Header}\n1,Test,111,1,Hp|Boost,0|1,100|1500\n";
        using var ride = new RunScreen(1, ("TableData/SlotMachine.csv", table));
        ride.Game.Run(4);
        ride.Run.ParkAt(20);
        ride.Rider.Require<Body>().FreezePosition = true;

        ride.Screen.ShowSlotMachine();
        ride.Game.Run(3.2f);
        ride.Rider.StuntTracker.Reset();
        ride.Rider.PlayMove();

        // The prize must not come before 3.2 seconds have passed, and must then start within half
        // a second.
        Assert.False(ride.Rider.IsPlayingBoost);
        ride.Game.RunUntil(() => ride.Rider.IsPlayingBoost, within: 0.5f);
    }

    /// <summary>
    /// The weights 0, 3, 1, 0 add up to 4. A draw of 0 skips the weightless first item, 3 is just
    /// past the second item's share, and 4, the full total, must not fall through to the weightless
    /// last item.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    public void A_draw_at_either_end_falls_on_an_item_with_weight(float draw, int id)
    {
        List<UI_SlotMachine.MachineData> items = [new(1, "", 0), new(2, "", 3), new(3, "", 1), new(4, "", 0)];
        Assert.Equal(id, UI_SlotMachine.SelectItem(items, draw)?.id);
    }
}
