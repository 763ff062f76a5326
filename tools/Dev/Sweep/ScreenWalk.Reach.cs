namespace Brindlow.Dev;

/// <summary>
/// A button that the walk means to tap and cannot is a screen that cannot be opened, unless the save rightly cannot
/// reach it yet; then the walk says why.
/// </summary>
public sealed partial class ScreenWalk
{
    /// <summary>The buttons that a save rightly cannot tap while it is so, and why.</summary>
    public static readonly (string Button, Func<bool> IsSo, string Why)[] OutOfReach =
    [
        (
            $"{GuildTab.Join} tab",
            () => GuildUIControl.IsLocked,
            "the guild window shows what guilds are about alone, until the level that opens them"
        ),
        (
            $"{GuildTab.Join} tab",
            () => DataLevelControl.instance.infomyGuild.guild_info.guild_name != "",
            "a member of a guild is offered none to join"
        ),
        (
            "missions",
            () => !DailyMissionBase.IsUnlocked,
            "the map's drawer offers no missions until the level that opens them"
        ),
    ];

    /// <summary>Each button that the walk meant to tap and rightly could not, with the reason.</summary>
    public List<string> Excused { get; } = [];

    /// <summary>Whether the button can be tapped; if not, a fault is noted, or the reason that it rightly cannot.</summary>
    bool IsInReach(string name, string where)
    {
        if (game.CanTap(name) || CanScrollTo(name))
            return true;
        var reason = OutOfReach.Where(each => each.Button == name && each.IsSo()).Select(each => each.Why);
        if (reason.FirstOrDefault() is { } why)
            Excused.Add($"\"{name}\" in {where}: {why}");
        else
            Faults.Add($"{where}: \"{name}\" cannot be tapped, so what it opens cannot be opened");
        return false;
    }

    /// <summary>A button shown in a list or on the map that scrolls, which a tap scrolls to first, as a player would.</summary>
    bool CanScrollTo(string name) =>
        game.Shown<Button>().Any(button => button.Name == name && button.Closest<ScrollView>() is { Enabled: true });
}
