using System.Text.Json.Serialization;

namespace Brindlow.Game;

public sealed class InfoUser
{
    public int countIAP;
    public TickDate dayFirstTime = App.Current.Clock.UtcNow;
    public int buyPackday3;
    public int buyPackday7;
    public bool isShowPack3;
    public bool isShowPackD7;

    public bool IsNull => dayFirstTime.IsNull;

    public DateTime DayFirstTime
    {
        get => dayFirstTime.Read();
        set
        {
            dayFirstTime = value;
            FirstDayAsWritten = value;
        }
    }

    /// <summary>
    /// The record holds its first day twice, as its reading first and as ticks after: where the ticks cannot be read,
    /// the reading still tells the day.
    /// </summary>
    [JsonIgnore]
    public DateTime? FirstDayAsWritten { get; private set; }
}
