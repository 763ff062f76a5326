/*
 * Lays out the founding form and wires its buttons to the logic in the rest of the class. The
 * constructor leaves the crest without art and the level label empty; Active fills both before the
 * page shows. The text fields are read when the player presses the founding button.
 */
namespace Brindlow.Game;

public sealed partial class CreateGuildUI
{
    const float FieldWidth = 500;

    readonly TextField ifGuildName = new("guild name", FieldWidth, Languagemanager.Get("guild_name_hint"))
    {
        MaxLength = 20,
    };
    readonly TextField ifDesCripts = new("guild description", FieldWidth) { MaxLength = 80 };
    readonly Label txtLevelRequire = new("", 110, Palette.Heading);
    readonly Picture imgAvatar = new(null, 170);

    public CreateGuildUI()
    {
        var crest = new Button("guild crest", OpenChangeIcon)
        {
            new Picture("ui/kit/card", 210, 230),
            imgAvatar.Swaying(3),
            new Picture("ui/kit/round-blue", 56) { new Picture("ui/glyphs/edit", 30).At(0, 2) }.At(86, -94),
        };
        // The index goes to the server as guild_type, 0 for guild_open and 1 for guild_closed, so
        // reordering the keys would change what is sent.
        var types = new ChoiceRow(FieldWidth, ["guild_open", "guild_closed"], index => guildType = index);
        // Two 50 wide buttons, the 120 wide field and two gaps of 10 make 240, which the form
        // takes off the heading's width so that both fit FieldWidth.
        var limit = new Row(gap: 10)
        {
            Button.Round(Hue.Blue, "back", PreviousLimit, 50).Named("lower level"),
            new Picture("ui/kit/field", 120, 52) { txtLevelRequire },
            Button.Round(Hue.Blue, "next", NextLimit, 50).Named("higher level"),
        };
        var form = new Column(gap: 5)
        {
            Heading("guild_name"),
            ifGuildName,
            Heading("guild_description"),
            ifDesCripts,
            Heading("guild_type"),
            types,
            new Row(gap: 0) { Heading("guild_required_level", FieldWidth - 240), limit }.With(new Node().Sized(0, 70)),
        };
        var price = $"{Price}  {Languagemanager.Get("guild_create")}";
        AddAll([
            new Picture("ui/kit/inset", RowList.Width, Height),
            crest.Sized(210, 230).At(-268, 84),
            form.At(122, 56),
            new TextButton(Hue.Green, price, CreateGuild, 340, 82, Icons.Gem).Named("found guild").At(0, -196),
        ]);
    }

    static Label Heading(string key, float width = FieldWidth) =>
        Label.Key(key, width, ListRow.Plain with { Size = 22 });
}
