/*
 * Builds every help page up front from one table of topics, then only switches between them. A
 * topic's position in the table is also the index of its tab name, plate and page, so the three
 * collections must stay in the same order. Opening the popup and tapping a tab both end in
 * ShowPage, which shows one page and marks its plate.
 */
namespace Brindlow.Game;

/// <summary>The help pages, with a tab for each.</summary>
public sealed class HelpObjTxt : ScenePopup, ITabbed
{
    const float PageWidth = 700;

    readonly Picture[] tabPlates;
    readonly Node[] help;

    public HelpObjTxt()
    {
        // The heading is translated here, while the second text of each line is a key that Line
        // translates later. The first line's icon also goes on the tab, so a topic needs at least
        // one line.
        Topic[] topics =
        [
            new(
                "boosts",
                Languagemanager.Upper("boosts"),
                [
                    ("icons/items/burn-proofer", "boost_help1"),
                    ("icons/items/instant-cook", "boost_help2"),
                    ("icons/items/auto-serving", "boost_help3"),
                ]
            ),
            new(
                "cupcake",
                Languagemanager.Upper("cupcake"),
                [("icons/items/cupcake", "cupcake_help1"), ("icons/goals/clock", "cupcake_help2")]
            ),
            new(
                "combo",
                Languagemanager.Get("combo_title"),
                [("icons/goals/combo", "combo_help1"), ("icons/items/coins", "combo_help2")]
            ),
            new(
                "money",
                Languagemanager.Upper("money"),
                [(Icons.Coin, "money_help1"), ("icons/goals/like", "money_help2"), (Icons.Gem, "money_help3")]
            ),
            new(
                "golden_key",
                Languagemanager.Upper("golden_key"),
                [(Icons.Key, "key_help1"), (Icons.Lock, "key_help2")]
            ),
        ];
        TabNames = [.. topics.Select(topic => topic.Key)];
        // The plates must exist before Frame runs, because Tab takes its plate from this array
        // while the dialog is being built.
        tabPlates = [.. topics.Select(_ => new Picture("ui/kit/card", 250, 78))];
        help = [.. topics.Select(Page)];
        Frame(
            new Dialog(title: "help", onClose: Close)
            {
                new Row
                {
                    new Column(gap: 10).With(topics.Select(Tab)),
                    new Picture("ui/kit/inset", PageWidth, 430).With(help),
                },
            }
        );
    }

    public IReadOnlyList<string> TabNames { get; }

    /// <summary>
    /// The tab must be one of TabNames: for another name IndexOf gives -1 and the lookup throws.
    /// </summary>
    public bool ShowsPageOf(string tab) => help[TabNames.ToList().IndexOf(tab)].IsShown;

    public void Open()
    {
        // Each opening starts again at the first topic. It calls ShowPage rather than ChoiseHelp,
        // so that the button sound does not play on top of the popup sound from Appear.
        Appear();
        ShowPage(0);
    }

    public void ChoiseHelp(int index)
    {
        Sounds.Button.Play();
        ShowPage(index);
    }

    static Node Page(Topic topic) =>
        new Node
        {
            new Label(topic.Heading, PageWidth - 60, Palette.Heading with { Colour = Palette.Red }).At(0, 172),
            new Column(gap: 14).With(topic.Lines.Select(Line)).At(0, -24),
        };

    static Node Line((string Icon, string Key) line) =>
        new Row(gap: 22)
        {
            new Picture(line.Icon, 88),
            Label.Key(line.Key, PageWidth - 170, Palette.Body with { Size = 25, Align = Align.Left }, lines: 3),
        };

    Node Tab(Topic topic, int index) =>
        new Button(topic.Key, () => ChoiseHelp(index))
        {
            tabPlates[index],
            new Picture(topic.Lines[0].Icon, 52).At(-84, 2),
            Label.Key(topic.Key, 160).At(28, 2),
        }.Sized(250, 78);

    void ShowPage(int index)
    {
        help.ShowOnly(index);
        // Each plate is set again on every change, which also unmarks the one selected before.
        foreach (var (i, plate) in tabPlates.Index())
            plate.ArtName = i == index ? "ui/kit/card-selected" : "ui/kit/card";
    }

    sealed record Topic(string Key, string Heading, (string Icon, string Key)[] Lines);
}
