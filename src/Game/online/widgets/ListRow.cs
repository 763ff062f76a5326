namespace Brindlow.Game;

/// <summary>A card in a <see cref="RowList"/>, and the pieces that most of them are made of.</summary>
public class ListRow : Button
{
    public const float Height = 80;

    protected const float Left = -RowList.RowWidth / 2;
    protected const float Right = RowList.RowWidth / 2;

    /// <summary>For what players wrote, which is never markup.</summary>
    public static readonly TextStyle Plain = Palette.Body with { Align = Align.Left, IsRich = false };
    public static readonly TextStyle PlainNote = Palette.Note with { Size = 19, Align = Align.Left, IsRich = false };

    protected ListRow(string name, Action? onClick = null, bool isME = false)
        : base(name, onClick)
    {
        Size = new(RowList.RowWidth, Height);
        Add(new Picture(isME ? "ui/kit/card-selected" : "ui/kit/card", Size.X, Size.Y));
    }

    /// <summary>An icon with a figure beside it.</summary>
    public static Node Stat(string art, object figure, float width = 80) =>
        new Row(gap: 6) { new Picture(art, 38), new Label($"{figure}", width, Plain) };

    /// <summary>A name that shows nothing, which the name form refuses, reads as the name of nobody.</summary>
    public static string NameOf(string userName) =>
        NameForm.ShowsNothing(userName) ? Languagemanager.Get("nameless_player").TrimEnd() : userName;

    protected static Node Level(int level) => Stat("icons/wallet/star", level, 56);

    protected static Node Score(int score) => Stat("icons/wallet/trophy", score);

    protected static Node Members(GuildInfo guild) => Stat("icons/map-buttons/friends", guild.MembersText);

    /// <summary>The first three places wear medals.</summary>
    protected static Node Place(int index)
    {
        var frame = index is >= 0 and < 3 ? index + 1 : 0;
        var number = new Label($"{index + 1}", 36, frame == 0 ? Palette.Body with { Size = 22 } : Palette.Outlined(24));
        return new Picture($"icons/social/place-{frame}") { number }.At(Left + 44, frame == 0 ? 2 : 7);
    }

    /// <summary>A name, perhaps over a second line, that begins at <paramref name="left"/>.</summary>
    protected static Node Caption(string name, string note, float left, float width)
    {
        var lines = new Column(gap: -3) { new Label(name, width, Plain) };
        if (note != "")
            lines.Add(new Label(note, width, PlainNote));
        return lines.At(left + width / 2, 2);
    }

    protected static Node GuildTag(string guildName, string crest) =>
        new Row(gap: 6)
        {
            new Picture(guildName == "" ? AvatarControl.sprnoGuild : crest, 44),
            new Label(guildName == "" ? Languagemanager.Get("no_club") : guildName, 120, PlainNote),
        };
}
