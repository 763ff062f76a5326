/*
 * Finds guilds by a typed text. Init clears the last search, changes to the field switch the
 * button on and off, and both the button and the field's submit run SearchBT, whose reply reaches
 * the list through Show. The rows get this popup as their owner, so a guild's details open over
 * it.
 */
namespace Brindlow.Game;

public sealed class GuildSearchUI : LayeredPopup
{
    readonly TextField IFNameSearch = new("guild to find", 554, Languagemanager.Get("guild_name")) { MaxLength = 40 };
    readonly RowList list = new(420);
    readonly TextButton button;

    public GuildSearchUI()
    {
        button = new TextButton(Hue.Green, Languagemanager.Get("search"), SearchBT, 230, 64, "ui/glyphs/search").Named(
            "find"
        );
        IFNameSearch.Changed = _ => ChangeText();
        IFNameSearch.Submitted = _ => SearchBT();
        Frame(
            new Dialog(title: "search", onClose: Close)
            {
                new Row { IFNameSearch, button },
                list,
            }.At(0, -18)
        );
    }

    public void Init()
    {
        AppearOver(Window);
        IFNameSearch.Text = "";
        ChangeText();
        list.Say(AvatarControl.avatarGuildDefault, "guild_search_hint");
    }

    void ChangeText() => button.Enabled = IFNameSearch.Text != "";

    void SearchBT()
    {
        // Submitting from the field bypasses the button, so an empty text has to be stopped here
        // too.
        if (!button.Enabled)
            return;
        IFNameSearch.EndEdit();
        list.Wait();
        GameServer.Look<GuildInfo[]>("searchguildlist", Show, new WebField("q", IFNameSearch.Text));
    }

    void Show(GuildInfo[]? guilds)
    {
        // No answer and an empty answer are shown alike.
        if (guilds is null or [])
            list.Say(AvatarControl.sprnoGuild, "guild_no_result");
        else
            list.Fill(guilds.Select(guild => new GuildObjInListShow(guild, this)));
    }
}
