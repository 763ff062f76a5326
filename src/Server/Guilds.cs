/*
 * Finds, founds and changes guilds, with membership held in the guild column of players. Create
 * and Join end in Admit, which sets that column, notes the arrival and issues a token for the
 * guild's messages. Leave and Kick clear the column, but only Leave has to find a new leader or
 * delete an empty guild. The arrivals and farewells written here are what MessageStreams uses up
 * to let a player announce each move once.
 */
namespace Brindlow.Server;

sealed class Guilds(Database db, Players players, Tokens tokens)
{
    const int MostMembers = 30;
    const int LongestName = 40;
    const int MostListed = 50;

    /// <summary>
    /// Matching with instr takes % and _ in the text as plain characters, which LIKE would not.
    /// </summary>
    public List<Row> Search(string text) =>
        db.All(
            $"""
            SELECT * FROM guild_infos WHERE instr(lower(guild_name), lower({text})) > 0
            ORDER BY guild_score DESC, id LIMIT {MostListed}
            """
        );

    public List<Row> MembersOf(string name) =>
        db.All(
            $"SELECT * FROM members WHERE guild = (SELECT id FROM guilds WHERE name = {name}) ORDER BY score DESC, id"
        );

    /// <summary>
    /// Without a guild the lookup finds nothing, and the reply carries an empty guild_info instead
    /// of null.
    /// </summary>
    public object OwnOf(Player player)
    {
        var guild = db.Find($"SELECT * FROM guild_infos WHERE id = {player.Guild}");
        return new
        {
            guild_info = guild ?? [],
            guild_members = MembersOf(guild?.Text("guild_name") ?? ""),
            is_admin = Leads(player),
        };
    }

    public object Create(Player founder, Fields fields)
    {
        var name = fields.Text("guild_name", LongestName);
        RefuseAMember(founder);
        if (Named(name) is not null)
            throw new Refusal("That guild name is taken.");
        // The founder is written as leader before being a member; Admit then adds the membership.
        var guild = db.One(
            $"""
            INSERT INTO guilds (name, description, type, icon, min_level, leader)
            VALUES ({name}, {fields.Optional("guild_des") ?? ""}, {fields.Number("guild_type")},
                {fields.Number("guild_icon")}, {fields.Number("min_level")}, {founder.Id})
            RETURNING id
            """
        );
        return Admit(founder, guild.Id);
    }

    public object Join(Player player, string name)
    {
        var guild = Named(name) ?? throw new Refusal("That guild does not exist.");
        RefuseAMember(player);
        // The count is taken before joining, so a guild of 29 takes one more and a guild of 30
        // refuses.
        if (guild.Number("current_member") >= MostMembers)
            throw new Refusal("That guild is full.");
        if (player.Level < guild.Number("min_level"))
            throw new Refusal("Your level is too low for that guild.");
        return Admit(player, guild.Id);
    }

    public object Leave(Player player)
    {
        // The id is kept because the statements below still need it once the player's row is
        // cleared.
        var guild = player.OwnGuild;
        db.Run($"UPDATE players SET guild = NULL WHERE id = {player.Id}");
        db.Run($"REPLACE INTO farewells VALUES ({player.Id}, {guild})");
        // The leaver is already out, so the heir is the best scorer among those who remain, the
        // lower id winning a tie. The update changes nothing unless the leaver led. With nobody
        // left, the guild is deleted.
        if (db.Find($"SELECT id FROM players WHERE guild = {guild} ORDER BY score DESC, id") is { } heir)
            db.Run($"UPDATE guilds SET leader = {heir.Id} WHERE id = {guild} AND leader = {player.Id}");
        else
            db.Run($"DELETE FROM guilds WHERE id = {guild}");
        return Routes.Done;
    }

    public object Kick(Player leader, Fields fields)
    {
        if (!Leads(leader))
            throw new Refusal("Only the leader can remove a member.");
        var member = players.Find(
            fields.Optional("idUserKick"),
            fields.Optional("idAppleKick"),
            fields.Optional("idDeviceKick")
        );
        // Leads has passed, so leader.Guild is not null here and a player without a guild cannot
        // match it.
        if (member is null || member.Guild != leader.Guild)
            throw new Refusal("That player is not in your guild.");
        // A leader can go only through Leave, which hands the guild on.
        if (member.Id == leader.Id)
            throw new Refusal("You cannot remove yourself.");
        // No farewell is written, since the leader tells of a removal. MessageStreams accepts that
        // notice only once the member is out of the guild, so this has to come first.
        db.Run($"UPDATE players SET guild = NULL WHERE id = {member.Id}");
        return Routes.Done;
    }

    static void RefuseAMember(Player player)
    {
        if (player.Guild is not null)
            throw new Refusal("You are already in a guild.");
    }

    Row? Named(string name) => db.Find($"SELECT * FROM guild_infos WHERE guild_name = {name}");

    /// <summary>
    /// False for a player without a guild, as a NULL id matches no row.
    /// </summary>
    bool Leads(Player player) =>
        db.Find($"SELECT id FROM guilds WHERE id = {player.Guild} AND leader = {player.Id}") is not null;

    object Admit(Player player, long guild)
    {
        // Changes the database alone: the player record is immutable and keeps the Guild it was
        // read with, also when handed to Issue.
        db.Run($"UPDATE players SET guild = {guild} WHERE id = {player.Id}");
        db.Run($"REPLACE INTO arrivals VALUES ({player.Id}, {guild})");
        return new { status = 1, token = tokens.Issue(player) };
    }
}
