namespace Brindlow.Game.Tests;

public class TextTests
{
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
        <row key="short Mobile"><a/><b>mobile</b></row>
        <row key="empty"><a>one</a><b/></row>
        </Language>
        """;

    [Theory]
    [InlineData("spaced", "un deux ")]
    [InlineData("marked", "<b>un\ndeux ")]
    [InlineData("short", "mobile ")]
    [InlineData("empty", "")]
    [InlineData("no row", "no row ")]
    public void ALookupTidiesItsText(string key, string expected)
    {
        using var game = new TestGame();
        CustomLocalization.loadFunction = _ => Table;
        CustomLocalization.language = "French";
        Assert.Equal(expected, Languagemanager.Get(key));
        Assert.Equal(key == "no row", CustomLocalization.MissingKeys.Contains(key));
    }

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
        Assert.Equal(["a", "b c", "d", "That is full.", "f"], TextCheck.KeysIn(Source));
        Assert.Equal(3, TextCheck.FaultsOf(["{0} {1}", "{1} {0}", "{0}", " ", "{0}{1}&amp;", "{0}{1}"]).Count());
        Assert.Single(
            TextCheck.FaultsOf(["Win [VALUE]", "[VALUE] màn", "Gagnez", "[nnm][VALUE]", "[VALUE]", "[VALUE]"])
        );
    }
}
