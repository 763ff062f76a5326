using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The discounted gems that are on sale for an hour, every two days at most.</summary>
public static class GemSale
{
    public const string Product = "packmoregem1";
    public const int Gems = 845;

    public static DateTime EndsAt => DataUserControl.instance.dataOfferGemInGetmoreGem.TimeEnd;

    public static string TimeText(TimeSpan left) =>
        left > TimeSpan.Zero ? $"{left.Minutes:00}m {left.Seconds:00}s" : "00m 00s";

    /// <summary>Shows a sale that has just begun.</summary>
    public static void Announce()
    {
        SceneController.Current.UiUpdate();
        SceneController.Current.PopupOf<PopupSaleGemMore>().Open(isAuto: true);
    }

    /// <summary>It has been bought, from either of its popups.</summary>
    public static void End()
    {
        DataUserControl.instance.CallWhenBuyGetmoreGem();
        SceneController.Current.UiUpdate();
    }
}

public sealed class DataOfferGemInGetmoreGem
{
    public const string Key = "dataOfferGemInGetmoreGem";

    public int countTimeCreate;

    /// <summary>The scenes in which the gem top-up was opened since the last sale.</summary>
    public int countShowGetmoreGem;

    // Written first under both names, where the record has always written it.
    [AlsoStoredAs(nameof(TimeEnd))]
    [JsonPropertyOrder(-1)]
    public TickDate timeEnd = App.Current.Clock.UtcNow;
    public int indexOffer;

    [AlsoStoredAs(nameof(TimeCanCreate))]
    [JsonPropertyOrder(-1)]
    public TickDate timeCanCreate = App.Current.Clock.UtcNow;

    /// <summary>The map has opened this sale's popup by itself.</summary>
    public bool isShow;

    static readonly DateTime longAgo = new(2000, 1, 1);
    static readonly TimeSpan length = TimeSpan.FromHours(1);
    static readonly TimeSpan spacing = TimeSpan.FromDays(2);

    [JsonIgnore]
    public DateTime TimeEnd
    {
        get => timeEnd.Read(longAgo);
        set => timeEnd = value;
    }

    [JsonIgnore]
    public DateTime TimeCanCreate
    {
        get => timeCanCreate.Read(longAgo);
        set => timeCanCreate = value;
    }

    public void StartSale(DateTime now)
    {
        countShowGetmoreGem = 0;
        countTimeCreate = (countTimeCreate + 1) % 3;
        indexOffer = countTimeCreate == 0 ? 1 : 0;
        TimeCanCreate = now + spacing;
        TimeEnd = now + length;
        isShow = false;
    }

    /// <summary>
    /// A sale lasts an hour and the next may begin two days after it began, so a later date cannot have been stored:
    /// it is read as the latest that could. The showings are a count, with room for the next.
    /// </summary>
    /// <returns>Whether a date or the count was out of range.</returns>
    public bool Repair(DateTime now)
    {
        var showings = Repairs.Count(Key, "showings since the last gem sale", countShowGetmoreGem);
        var canCreate = Repairs.Clamp(
            Key,
            "start of the next gem sale",
            TimeCanCreate,
            DateTime.MinValue,
            now + spacing
        );
        var latestEnd = canCreate < now + length ? canCreate : now + length;
        var end = Repairs.Clamp(Key, "end of the gem sale", TimeEnd, DateTime.MinValue, latestEnd);
        if (end == TimeEnd && canCreate == TimeCanCreate && showings == countShowGetmoreGem)
            return false;
        TimeEnd = end;
        TimeCanCreate = canCreate;
        countShowGetmoreGem = showings;
        return true;
    }
}
