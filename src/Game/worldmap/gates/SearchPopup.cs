namespace Brindlow.Game;

/// <summary>Says what is missing, and has a button that closes it and goes to look for that on the map.</summary>
public abstract class SearchPopup : ScenePopup
{
    protected static SelectLevelControl Map => SelectLevelControl.instance;

    /// <summary>A search that clicks does so itself.</summary>
    protected override Sound? CloseSound => null;

    protected static Node KeyCount(int held, int needed) =>
        Tally(Languagemanager.Labelled("you_have", $"{held}/{needed}"), held, needed, Icons.Key);

    /// <summary>The medals' count runs straight on from the colon.</summary>
    protected static Node MedalCount(int count, int target) =>
        Tally(
            Languagemanager.Labelled("complete", $"{count}/{target}", isSpaced: false),
            count,
            target,
            SubLevelRow.HatOf(isWon: true)
        );

    static Node Tally(string caption, int count, int target, string icon) =>
        new Row(gap: 6)
        {
            new Picture(icon, 56),
            new ProgressBar(360, Hue.Blue, 36) { Value = (float)count / target, Caption = { Text = caption } },
        };

    protected static Node Hero(string? art) =>
        new Node { new Picture("ui/kit/rays", 300).Spinning(), new Picture(art, 190).Bobbing() }.Sized(200, 196);

    protected static Label Line(string key) => Label.Key(key, 480, lines: 2);

    /// <param name="title">As it is to be shown, like the caption.</param>
    /// <param name="search">Where there is nothing to look for, null: the popup then has no search button.</param>
    protected void Present(string title, Node[] rows, Action? search, string? caption = null)
    {
        var find = new TextButton(
            Hue.Green,
            caption ?? Languagemanager.Get("find"),
            Find,
            280,
            icon: "ui/glyphs/search"
        );
        panel.DestroyChildren();
        Frame(Dialog.Titled(title, Close, gap: 12).With(search is null ? rows : [.. rows, find.Named("find")]));
        Appear();

        void Find()
        {
            CountAction();
            Close();
            search?.Invoke();
        }
    }
}
