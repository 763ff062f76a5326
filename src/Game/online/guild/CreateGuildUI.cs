/*
 * Checks and sends the founding of a guild. Active resets the level and the crest when the page
 * appears; ChooseLimit and ChangeIcon then keep each index and its control in step. CreateGuild
 * checks the gems and then the name, CreateGuildIE sends the form, and its callback turns the
 * window into the new guild's and takes the price.
 */
namespace Brindlow.Game;

/// <summary>Founding a guild.</summary>
public sealed partial class CreateGuildUI : GuildPage
{
    public const int Price = 30;

    /// <summary>
    /// Lower case is enough, since IsAllowed lowers each letter first. A space is not in it, so "my
    /// guild" is refused.
    /// </summary>
    const string listChar = "abcdefghijklmnopqrstuvwxyz._-1234567890";

    /// <summary>The highest overall level that a guild may ask of those who join.</summary>
    public const int HighestRequirement = 500;

    /// <summary>
    /// Keep these ascending, as the arrows step through them. The first equals LastLockedLevel + 2,
    /// but does not follow that constant.
    /// </summary>
    static readonly int[] listValueLimit = [36, 50, 100, 150, 200, 250, 300, 350, 400, 450, HighestRequirement];

    int indexLimit;
    int indexAvatar;
    int guildType;

    public override void Active()
    {
        // Pressing the tab while the page is open must not undo the player's choices.
        if (Visible)
            return;
        ChooseLimit(0);
        ChangeIcon(0);
        base.Active();
    }

    public void ChangeIcon(int index)
    {
        indexAvatar = index;
        imgAvatar.ArtName = AvatarControl.GetAvatarGuild(index);
    }

    /// <summary>
    /// The empty name needs its own test, since All is true for no letters. The ASCII test must see
    /// the letter before it is lowered: the Kelvin sign lowers to a plain k.
    /// </summary>
    public static bool IsAllowed(string name) =>
        name != ""
        && !ProfanityFilter.FindsRudeWord(name)
        && name.All(letter => char.IsAscii(letter) && listChar.Contains(char.ToLowerInvariant(letter)));

    void NextLimit() => ChooseLimit(indexLimit + 1);

    void PreviousLimit() => ChooseLimit(indexLimit - 1);

    void ChooseLimit(int index)
    {
        // Stops at both ends instead of wrapping: with 11 entries, a step from index 10 to 11
        // stays at 10 and shows 500.
        indexLimit = Math.Clamp(index, 0, listValueLimit.Length - 1);
        txtLevelRequire.Text = $"{listValueLimit[indexLimit]}";
    }

    void OpenChangeIcon() => SceneController.Current.PopupOf<SelectAvatarGuildUI>().Init(indexAvatar);

    void CreateGuild()
    {
        Sounds.Button.Play();
        if (Wallet.Gems < Price)
            Notice.ShowKey("guild_gems_low");
        else if (!IsAllowed(ifGuildName.Text))
            Notice.ShowKey("guild_name_wrong");
        else
            CreateGuildIE(ifGuildName.Text);
    }

    void CreateGuildIE(string name)
    {
        WebField[] fields =
        [
            new("guild_name", name),
            new("guild_des", ifDesCripts.Text),
            new("guild_type", $"{guildType}"),
            new("guild_icon", $"{indexAvatar}"),
            new("min_level", $"{listValueLimit[indexLimit]}"),
        ];
        WaitMark.Ask("createguild", Founded, fields, failureKey: "what_wrong_create");

        void Founded()
        {
            Window.CallBackCreateGuild(name);
            SceneController.Current.Spoon -= Price;
        }
    }
}
