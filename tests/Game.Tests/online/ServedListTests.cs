namespace Brindlow.Game.Tests;

/// <summary>A list in a record that the server hands back, where one of its entries comes back null.</summary>
public class ServedListTests
{
    /// <summary>A chef's flag is read by its place, so a null or spoilt one before it moves none of the others.</summary>
    [Theory]
    [InlineData("[null,true]", new[] { false, true })]
    [InlineData("[true,null,true]", new[] { true, false, true })]
    [InlineData("""["x",true]""", new[] { false, true })]
    [InlineData("[false,true]", new[] { false, true })]
    public void AFlagByPlaceKeepsItsPlaceAfterANull(string flags, bool[] read)
    {
        Assert.Equal(read, GameServer.Parse<SelectedDressUp>($$"""{"isDress":{{flags}}}""")!.isDress);
        Assert.Equal(read, GameServer.Parse<DataCustomize>($$"""{"isDress":{{flags}}}""")!.isDress);
    }

    /// <summary>The old wardrobe's items go by place and may be null, so a null one holds its place as none.</summary>
    [Fact]
    public void ANullItemOfTheOldWardrobeHoldsItsPlace()
    {
        var old = GameServer.Parse<DataCustomize>(
            """{"listItemCustomizeFemale":{"Shirt":[{"id":0},null,{"id":2,"unlocked":true}]}}"""
        )!;

        var shirts = old.listItemCustomizeFemale["Shirt"]!;
        Assert.Equal([0, null, 2], shirts.Select(item => item?.id));
        Assert.True(shirts[2]!.unlocked);
    }

    /// <summary>
    /// Where an entry may not be null and place means nothing, as of the packs bought, the ids owned or a guild's
    /// members, a null one names nothing and is left out, and a null member reads as a missing one.
    /// </summary>
    [Fact]
    public void ANullThatNamesNothingIsLeftOut()
    {
        var packs = GameServer.Parse<DataPackCustomize>("""{"buyPack":["a",null,"b"],"idPack":null}""")!;
        var owned = GameServer.Parse<Dictionary<string, List<int>>>(
            """{"Shirt0":[3,null,5],"Hat0":null}""",
            Json.IdListOptions
        )!;
        var members = GameServer.Parse<MemberInfoPreview[]>("""[null,{"guild_name":"g"}]""")!;

        Assert.Equal(["g"], members.Select(member => member.guild_name));
        Assert.Equal(["a", "b"], packs.buyPack);
        Assert.Empty(packs.idPack);
        Assert.Equal([3, 5], owned["Shirt0"]);
        Assert.False(owned.ContainsKey("Hat0"));
    }
}
