using static Brindlow.Game.Tests.KitchenCheckTests;

namespace Brindlow.Game.Tests;

/// <summary>The wiring of a kitchen whose food comes back to where it was is followed to an end.</summary>
public class WiringRingTests
{
    /// <summary>The paneer tray feeding the pot back: what feeds the fryer is each holder once.</summary>
    [Fact]
    public void WhatFeedsAHolderInARingIsEachHolderOnce()
    {
        using var broken = new ContentCopy(
            "kitchens/masala.json",
            text => ContentCopy.ReplaceFirst(text, MasalaTrayFeed, MasalaTrayFeedingThePot)
        );
        var text = File.ReadAllText(broken.Content.PathOf("kitchens/masala.json"));
        var masala = System.Text.Json.JsonSerializer.Deserialize<Restaurant>(text, Json.ContentOptions)!;
        var wiring = new Wiring(masala, [.. masala.AllHolders]);
        var fryer = masala.AllHolders.Single(holder => holder.Name == "fryer");

        var upstream = wiring.Upstream(fryer).Take(100).Select(holder => holder.Name);

        Assert.Equal(["fryer", "paneertray", "paneerpot"], upstream);
    }

    /// <summary>
    /// The feed left out of a ring is the one that leads back to the holder that makes the food, wherever the holders
    /// stand in the file: with the paneer pot listed after its tray, the tray's feed back goes and the pot's stays.
    /// </summary>
    [Fact]
    public void TheFeedLeftOutOfARingLeadsBackToWhereTheFoodIsMade()
    {
        using var broken = new ContentCopy(
            "kitchens/masala.json",
            text => PotListedAfterTheTray(ContentCopy.ReplaceFirst(text, MasalaTrayFeed, MasalaTrayFeedingThePot))
        );

        var masala = Restaurant.Load(broken.Content, "masala");

        Assert.Equal(
            ["paneertray", "paneerbowl"],
            masala.AllHolders.Single(holder => holder.Name == "paneerpot").Feeds
        );
        Assert.Equal(["fryer"], masala.AllHolders.Single(holder => holder.Name == "paneertray").Feeds);
        Assert.True(masala.CanBeServed("pakora_mint"));
    }

    static string PotListedAfterTheTray(string text)
    {
        var lines = text.Split('\n').ToList();
        var pot = lines.Single(line => line.Contains("\"name\": \"paneerpot\""));
        lines.Remove(pot);
        lines.Insert(lines.FindIndex(line => line.Contains("\"name\": \"paneertray\"")) + 1, pot);
        return string.Join('\n', lines);
    }

    /// <summary>
    /// A patty grill whose burger is the dish that it tops turns a burger into itself: that way is left, and the
    /// cheese still makes a cheeseburger of it in one addition.
    /// </summary>
    [Fact]
    public void ADishThatAnAdditionTurnsIntoItselfIsStillCountedTheShortWay()
    {
        using var broken = new ContentCopy(
            "kitchens/grill.json",
            text => ContentCopy.ReplaceFirst(text, "\"idAddon\": \"bun\"", "\"idAddon\": \"burger_patty\"")
        );
        var grill = Restaurant.Load(broken.Content, "grill");
        var wiring = new Wiring(grill, [.. grill.AllHolders]);
        var plate = grill.AllHolders.Single(holder => holder.Name == "burger1");

        Assert.Equal(1, wiring.Distance(plate, "burger_patty", "burger_patty_cheese"));
    }

    /// <summary>
    /// Grills that each top the other's burger turn either burger into the other and back. Asked first of the patty
    /// burger, which goes round through the steak burger, the count still finds the steak burger two additions from a
    /// cheeseburger: the way round does not leave it counted as one that cannot get there.
    /// </summary>
    [Fact]
    public void DishesThatAdditionsTurnIntoEachOtherAreEachCountedTheShortWay()
    {
        (string Right, string Wrong)[] slips =
        [
            ("\"idAddon\": \"bun\"", "\"idAddon\": \"burger_steak\""),
            ("\"idAddon\": \"greens\"", "\"idAddon\": \"burger_patty\""),
            (
                "\"feeds\": [\"board1\", \"board2\"], \"at\": [235",
                "\"feeds\": [\"board1\", \"board2\", \"burger1\"], \"at\": [235"
            ),
        ];
        using var broken = new ContentCopy(
            "kitchens/grill.json",
            text => slips.Aggregate(text, (done, slip) => ContentCopy.ReplaceFirst(done, slip.Right, slip.Wrong))
        );
        var grill = Restaurant.Load(broken.Content, "grill");
        var wiring = new Wiring(grill, [.. grill.AllHolders]);
        var plate = grill.AllHolders.Single(holder => holder.Name == "burger1");

        Assert.Equal(1, wiring.Distance(plate, "burger_patty", "burger_patty_cheese"));
        Assert.Equal(2, wiring.Distance(plate, "burger_steak", "burger_patty_cheese"));
    }
}
