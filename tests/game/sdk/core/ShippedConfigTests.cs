/*
 * Starts the game without overrides and checks that the shipped configuration has a game ID, 173
 * languages and an emulator check that logs nothing.
 */
using Tarvex.Config;

namespace Rimfall.Tests.Sdk.Core;

public class ShippedConfigTests
{
    [Fact]
    public void The_shipped_configuration_has_a_game_id_and_finds_no_emulator_without_a_warning()
    {
        using var app = new GameDriver();
        Assert.True(TarvexConfig.Game.HasId);
        Assert.Equal(173, Languages.GetCodeToNameMap().Count);
        Assert.Equal(Device.Model, TarvexConfig.EmulatorInfo.DeviceModel);
        Assert.DoesNotContain(app.Log, entry => entry.Message.Contains("EmulatorDetector"));
    }
}
