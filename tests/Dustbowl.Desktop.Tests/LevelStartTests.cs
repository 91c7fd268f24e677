using Dustbowl.Content;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Desktop.Tests;

/// <summary>A level started from the command line rides the bike asked for, and keeps it only when the profile owns it.</summary>
public sealed class LevelStartTests : IDisposable
{
    private readonly HeadlessHost _host;

    public LevelStartTests()
    {
        GameBoot.Reset();
        _host = new HeadlessHost(GameScenes.CreateRegistry());
    }

    public void Dispose()
    {
        _host.Dispose();
        GameBoot.Reset();
    }

    [Theory]
    [InlineData(2, true, 2)] // owned: chosen as the garage's GO would
    [InlineData(0, false, 0)] // the first bike is owned on a new profile
    [InlineData(3, false, 4)] // locked: ridden, while the chosen bike stays the owned one
    [InlineData(5, false, -1)]
    public void The_level_rides_the_asked_bike_and_only_an_owned_one_becomes_the_chosen_bike(int bike, bool buy, int chosenBefore)
    {
        if (buy) CarLock.Unlock(bike);
        if (chosenBefore >= 0)
        {
            CarLock.Unlock(chosenBefore);
            Prefs.SetInt(Constant.SelectedCarNo, chosenBefore);
        }
        bool owned = CarLock.Read(bike) != 0;

        new LevelStart(0, 3, bike).Apply();
        _host.LoadScene(new LevelStart(0, 3, bike).Scene);
        Assert.True(_host.StepUntil(() => LevelLoader.instance.Alive(), 120), "the level did not start");

        Assert.Equal(bike, LevelLoader.instance!.vehicle);
        Assert.NotNull(LevelLoader.instance.PlayerCar);
        int expectedChosen = owned ? bike : chosenBefore;
        Assert.Equal(expectedChosen, Prefs.GetInt(Constant.SelectedCarNo, -1));
        // Buying is the garage's business: the start never marks a bike owned.
        Assert.Equal(owned ? 1 : 0, CarLock.Read(bike));
    }

    [Fact]
    public void A_start_without_a_bike_rides_the_chosen_one()
    {
        CarLock.Unlock(4);
        Prefs.SetInt(Constant.SelectedCarNo, 4);
        new LevelStart(1, 2, 3).Apply();
        new LevelStart(0, 1, null).Apply();

        _host.LoadScene(new LevelStart(0, 1, null).Scene);
        Assert.True(_host.StepUntil(() => LevelLoader.instance.Alive(), 120), "the level did not start");

        Assert.Equal(4, LevelLoader.instance!.vehicle);
    }
}
