using System.Security.Cryptography;
using System.Text;

namespace Brindlow.Server;

/// <summary>Each token opens the stream of the guild that its player was in when it was issued. Only hashes are kept.</summary>
sealed class Tokens(Database db)
{
    public string Issue(Player player)
    {
        var token = RandomNumberGenerator.GetHexString(48, lowercase: true);
        db.Run($"INSERT INTO tokens SELECT {Hash(token)}, id, guild, guild_name FROM members WHERE id = {player.Id}");
        return token;
    }

    public Row? Find(string token, string guildName) =>
        db.Find($"SELECT player, guild FROM tokens WHERE hash = {Hash(token)} AND guild_name = {guildName}");

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
