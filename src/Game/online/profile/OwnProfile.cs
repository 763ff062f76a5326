namespace Brindlow.Game;

/// <summary>
/// The player's own name, avatar record and Apple id as the game reads them, from the server's answers and from the
/// store. The server refuses a whole request that carries one longer than it takes, so one that long, which the game
/// never writes, is put within that bound; any the server takes is kept as it comes.
/// </summary>
public static class OwnProfile
{
    /// <summary>The longest name or id that the server takes; the game's own name field writes 20 at most.</summary>
    public const int LongestText = 256;

    /// <summary>The longest avatar record that the server takes; the game's own form of one is far shorter.</summary>
    public const int LongestAvatar = 1000;

    /// <summary>
    /// A name cut to what the server takes, leaving out a character whose halves the cut would part. One that shows
    /// nothing, which older forms and the server took, is none, so that the player is asked for one.
    /// </summary>
    public static string NameOf(string name)
    {
        if (name != "" && NameForm.ShowsNothing(name))
        {
            Repairs.Note(StoreKey.UserName, $"a name of {name.Length} characters that shows nothing", "none");
            return "";
        }
        if (name.Length <= LongestText)
            return name;
        var cut = char.IsHighSurrogate(name[LongestText - 1]) ? LongestText - 1 : LongestText;
        Repairs.Note(StoreKey.UserName, $"a name of {name.Length} characters", $"its first {cut}");
        return name[..cut];
    }

    /// <summary>
    /// An Apple id too long for the server names nobody the server knows, so it reads as none, and the device's id
    /// tells the player.
    /// </summary>
    static string AppleIdOf(string id)
    {
        if (id.Length <= LongestText)
            return id;
        Repairs.Note(FaceBookControl.AppleUserIdKey, $"an id of {id.Length} characters", "none");
        return "";
    }

    /// <summary>
    /// An avatar record too long for the server in the game's own form, which leaves out what the game does not know;
    /// one that cannot be read is the fresh record, as an unreadable record shows the fresh record's picture. One that
    /// names neither chef is of the chef that it shows, so that the others are sent the chef the player sees.
    /// </summary>
    public static string AvatarOf(string text)
    {
        if (text.Length <= LongestAvatar)
            return OfAChef(text);
        var record = (Json.TryRead<StructDataAvatar>(text) ?? new()).OfTheChefItShows();
        var written = Json.Write(record);
        Repairs.Note(StoreKey.Avatar, $"an avatar of {text.Length} characters", written);
        return written;
    }

    static string OfAChef(string text)
    {
        if (Json.TryRead<StructDataAvatar>(text) is not { NamesAChef: false } record)
            return text;
        var shown = record.OfTheChefItShows();
        Repairs.Note(StoreKey.Avatar, $"the chef {record.indexChar}", $"the chef {shown.indexChar}");
        return Json.Write(shown);
    }

    /// <summary>The stored name, cut or read as none where <see cref="NameOf"/> holds it so, and stored so.</summary>
    public static string StoredName() => Stored(StoreKey.UserName, NameOf);

    /// <summary>The stored avatar record, rewritten and stored so where it is too long or names neither chef.</summary>
    public static string StoredAvatar() => Stored(StoreKey.Avatar, AvatarOf);

    /// <summary>The stored Apple id, none and stored so where it is too long.</summary>
    public static string StoredAppleId() => Stored(FaceBookControl.AppleUserIdKey, AppleIdOf);

    static string Stored(string key, Func<string, string> held)
    {
        var store = App.Current.Store;
        var stored = store.GetString(key);
        var sane = held(stored);
        if (sane != stored)
            store.SetString(key, sane);
        return sane;
    }
}
