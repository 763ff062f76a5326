/*
 * Draws an SVG picture from a trial's records, with a row for each restaurant and a bar for each
 * level. Save groups the records by kitchen and then by level number, so that a level's sub-levels
 * share one bar. The picture is built as text and written in one go at the end.
 */
using System.Text;

namespace Brindlow.Dev;

/// <summary>Draws, for each restaurant, how much of a quick player's score each level asks for.</summary>
static class DifficultyChart
{
    const int Width = 900;
    const int RowHeight = 90;
    const int BarRoom = 72;
    const int BarStep = 20;
    const int Left = 90;

    static readonly string[] colours = ["#2f9be0", "#d9412f", "#9450dc"];

    public static void Save(List<Record> records, string path)
    {
        var restaurants = records.GroupBy(record => record.Level.Restaurant.Kitchen).ToList();
        var height = 40 + restaurants.Count * RowHeight;
        var svg = new StringBuilder(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{height}" font-family="sans-serif" font-size="14">"""
        );
        svg.AppendLine($"""<rect width="{Width}" height="{height}" fill="#fffaf0"/>""");
        svg.AppendLine(
            """<text x="10" y="22">Each level's target as a share of the score at 2.5 taps a second. Red is hard, purple super hard.</text>"""
        );
        foreach (var (row, restaurant) in restaurants.Index())
        {
            var floor = 30 + (row + 1) * RowHeight;
            svg.AppendLine(
                $"""<text x="10" y="{floor - 30}">{restaurant.Key}</text><path d="M{Left} {floor - BarRoom}H{Width - 10}" stroke="#d9b484"/>"""
            );
            foreach (var (column, level) in restaurant.GroupBy(record => record.Level.Map.level).Index())
            {
                // 1 / (1 + Margin) is the target over the average score: 800 against 1000 gives a
                // margin of 0.25, a share of 0.8 and a bar 57 high. The cap of 1.1 stops a bar at
                // 79, just above the row's line, even where a score of 0 makes the share infinite.
                var bar = (int)(BarRoom * Math.Min(1.1, level.Average(record => 1 / (1 + record.Margin))));
                // The difficulty's number is the index, so the colours must stay in the enum's
                // order.
                var colour = colours[(int)level.First().Level.Map.difficultLevel];
                svg.AppendLine(
                    $"""<rect x="{Left + column * BarStep}" y="{floor - bar}" width="{BarStep - 3}" height="{bar}" rx="3" fill="{colour}"/>"""
                );
            }
        }
        File.WriteAllText(path, svg.AppendLine("</svg>").ToString());
    }
}
