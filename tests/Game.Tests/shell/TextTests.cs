/*
 * Covers the way from a text table to the words on screen: lookup by key and language, filling the
 * numbered holes, and the checks on table cells and on keys in source code. Tests put in their own
 * table through loadFunction or a changed ContentCopy, set the language and then look up.
 * Looked-up text that is not empty ends in a space, which is why expected strings carry one.
 * Faults are counted in the game's log.
 */
namespace Brindlow.Game.Tests;

public class TextTests
{
    /// <summary>
    /// The first cell of a row is English and the second French. Each row holds one oddity, such as
    /// stray white space, a repeated key, markers, a missing cell, or a key found through its "
    /// Mobile" form.
    /// </summary>
    const string Table = """
        <?xml version="1.0"?>
        <Language>
        <row key="KEY"><a>English</a><b>French</b></row>
        <!-- skipped -->
        <row key="spaced"><a/><b>  un
           deux </b></row>
        <row key="spaced"><a/><b>again</b></row>
        <row key="marked"><a/><b>[nnm]b[nnd]un\ndeux</b></row>
        <row key="short"><a>one</a></row>
        <row key="phone Mobile"><a/><b>mobile</b></row>
        <row key="empty"><a>one</a><b/></row>
        <row key="blank"><a/><b> </b></row>
        </Language>
        """;

    /// <summary>
    /// For "spaced" the first of the two rows wins and its white space shrinks to single spaces. An
    /// empty French cell falls back to English, but a cell holding a space counts as present and
    /// gives an empty text. A key without a row is returned itself.
    /// </summary>
    [Theory]
    [InlineData("spaced", "un deux ")]
    [InlineData("marked", "<b>un\ndeux ")]
    [InlineData("short", "one ")]
    [InlineData("phone", "mobile ")]
    [InlineData("empty", "one ")]
    [InlineData("blank", "")]
    [InlineData("no row", "no row ")]
    public void ALookupTidiesItsText(string key, string expected)
    {
        using var game = new TestGame();
        CustomLocalization.loadFunction = _ => Table;
        CustomLocalization.language = "French";
        Assert.Equal(expected, Languagemanager.Get(key));
        // Falling back to English or to the " Mobile" row does not count as missing.
        Assert.Equal(key == "no row", CustomLocalization.MissingKeys.Contains(key));
    }

    /// <summary>
    /// A text whose holes do not fit the values is told once and shown as the English text filled, or, where that does
    /// not fit either, as written.
    /// </summary>
    [Theory]
    [InlineData("at level {0}.<", "at level {1}.<", "English", "Guilds open at level {1}.")]
    [InlineData("au niveau {0}.<", "au niveau {0}}.<", "French", "Guilds open at level 36.")]
    [InlineData("au niveau {0}.<", "au niveau {1}.<", "French", "Guilds open at level 36.")]
    public void ATextWhoseHolesDoNotFitItsValuesIsShownWithoutAThrow(
        string right,
        string wrong,
        string language,
        string shown
    )
    {
        using var broken = new ContentCopy("text/online.xml", text => text.Replace(right, wrong));
        using var game = new TestGame(content: broken.Content).Progress(6).Start();
        CustomLocalization.language = language;

        // Two pages ask for the same text, so the single fault below shows that it is told once
        // and not per page.
        var pages = new[] { new AboutGuild(), new AboutGuild() };

        Assert.All(
            pages,
            page => Assert.Contains(page.Descendants().OfType<Label>(), label => label.Text == shown + " ")
        );
        Assert.Single(game.Log.Faults, fault => fault.Contains("guild_unlock"));
    }

    /// <summary>The table of filled texts holds each value's kind as the code gives it, which the check tries holes with.</summary>
    [Theory]
    [InlineData("guild_unlock", 36, 0)]
    [InlineData("guild_unlock", "36", 1)]
    [InlineData("chat_joined", "Ada", 0)]
    [InlineData("chat_joined", 7, 1)]
    public void AValueOfAnotherKindThanItsTableSaysIsTold(string key, object value, int faults)
    {
        using var game = new TestGame().Start();

        TextFormat.Fill(key, value);

        Assert.Equal(faults, game.Log.Faults.Count(fault => fault.Contains(key)));
    }

    /// <summary>Cells are read by their language's name: one missing or blank reads as the English, and is told.</summary>
    [Theory]
    [InlineData(
        "<en>Play</en><vi>Chơi</vi><fr>   </fr><ja>プレイ</ja><ko>플레이</ko><zh>开始</zh>",
        "French",
        "Play ",
        1
    )]
    [InlineData("<en>Play</en><vi>Chơi</vi><fr/><ja>プレイ</ja><ko>플레이</ko><zh>开始</zh>", "French", "Play ", 1)]
    [InlineData("<en>Play</en><vi>Chơi</vi><ja>プレイ</ja><ko>플레이</ko><zh>开始</zh>", "French", "Play ", 1)]
    [InlineData(
        "<en>Play</en><vi>Chơi</vi><ja>プレイ</ja><ko>플레이</ko><zh>开始</zh>",
        "ChineseSimplified",
        "开始 ",
        1
    )]
    [InlineData(
        "<en>Play</en><fr>Jouer</fr><vi>Chơi</vi><ja>プレイ</ja><ko>플레이</ko><zh>开始</zh>",
        "Vietnamese",
        "Chơi ",
        0
    )]
    [InlineData(
        "<en>Play</en><fr>Jouer</fr><vi>Chơi</vi><ja>プレイ</ja><ko>플레이</ko><zh>开始</zh>",
        "French",
        "Jouer ",
        0
    )]
    [InlineData(
        "<en>Play</en><vi>Chơi</vi><fr>Jouer</fr><fr>Jeu</fr><ja>プレイ</ja><ko>플레이</ko><zh>开始</zh><xx>?</xx>",
        "French",
        "Jouer ",
        2
    )]
    public void ACellIsReadByItsLanguage(string cells, string language, string text, int faults)
    {
        // This has to equal the cells in the main table exactly, since ReplaceFirst searches for
        // it.
        const string Row = "<en>Play</en><vi>Chơi</vi><fr>Jouer</fr><ja>プレイ</ja><ko>플레이</ko><zh>开始</zh>";
        using var broken = new ContentCopy(TextTable.MainFile, table => ContentCopy.ReplaceFirst(table, Row, cells));
        using var game = new TestGame(content: broken.Content).Start();

        CustomLocalization.language = language;

        Assert.Equal(text, Languagemanager.Get("play"));
        Assert.Equal(faults, game.Log.Faults.Count(fault => fault.Contains("play")));
    }

    /// <summary>
    /// Traditional Chinese is not taken for ChineseSimplified and ends in English.
    /// </summary>
    [Theory]
    [InlineData("vi", "Vietnamese")]
    [InlineData("zh-Hant", "English")]
    public void TheSystemLanguageCountsOnlyOnTheFirstRun(string code, string expected)
    {
        using var game = new TestGame();
        game.StandIns.Device.SystemLanguage = code;
        game.Start().Restart();
        Assert.Equal(expected, CustomLocalization.language);
    }

    [Fact]
    public void TheCheckFindsLiteralKeysAndFaultyCells()
    {
        const string Source = """
            Label.Key("a", 9); Button.Red("b c", Go); new Dialog(title: "d"); Languagemanager.Get("e" + n);
            throw new Refusal("That is full."); Notice.ShowKey("f");
            """;
        // Keys come in source order. "e" is left out because it is only part of a key joined at
        // run time.
        Assert.Equal(["a", "b c", "d", "That is full.", "f"], TextCheck.KeysIn(Source));
        // The faults are the lost {1}, the blank cell and the leftover entity; swapping the holes
        // is allowed. In the next list the one fault is "Gagnez", which lost its [VALUE].
        Assert.Equal(3, TextCheck.FaultsOf(["{0} {1}", "{1} {0}", "{0}", " ", "{0}{1}&amp;", "{0}{1}"]).Count());
        Assert.Single(
            TextCheck.FaultsOf(["Win [VALUE]", "[VALUE] màn", "Gagnez", "[nnm][VALUE]", "[VALUE]", "[VALUE]"])
        );
    }
}
