/*
 * Plays a whole career with a bot on a seeded game and turns the outcome into an exit code. Run
 * drives the career until it is complete, while Report prints chosen levels as they end. A
 * PlayException ends the run with code 1 before any totals are printed.
 */
using System.CommandLine;

namespace Brindlow.Dev;

sealed class CareerCommand : IDevCommand
{
    const int WinsForARepeat = 3;

    public Command Describe()
    {
        var seed = new Option<int>("--seed") { HelpName = "S", DefaultValueFactory = _ => 1 };
        var command = new Command("career", "Has a bot play from the first launch to the last key.") { seed };
        command.SetAction(parsed => Run(parsed.GetValue(seed)));
        return command;
    }

    static int Run(int seed)
    {
        using var game = new TestGame(seed);
        var career = new Career(game, Pace.Keen);
        career.LevelEnded += Report;
        try
        {
            career.PlayUntil(() => Career.IsComplete);
        }
        catch (PlayException stuck)
        {
            Console.Error.WriteLine(stuck.Message);
            return 1;
        }
        Console.WriteLine(
            $"{career.Wins} sub-levels won and {career.Losses} repeated, with {career.UpgradesBought} upgrades bought"
        );
        // Passes with at least three wins for each loss: 3 losses need 9 wins, so 8 wins return 1.
        return career.Losses * WinsForARepeat <= career.Wins ? 0 : 1;
    }

    static void Report(GameManager level, bool isWon)
    {
        var map = level.baseMap;
        // Every loss is printed, but a win only on a key sub-level whose level divides by 5.
        if (!isWon || map is { isKey: true } && map.level % 5 == 0)
            Console.WriteLine(
                $"{(isWon ? "won " : "LOST")} {level.restaurant.name} {map.level}: {level.curTarget} of {map.valueTarget} {map.levelTarget}, {Wallet.Coins} coins in hand"
            );
    }
}
