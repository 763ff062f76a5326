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
    public int countTimeCreate;

    /// <summary>The scenes in which the gem top-up was opened since the last sale.</summary>
    public int countShowGetmoreGem;
    public TickDate timeEnd = App.Current.Clock.UtcNow;
    public int indexOffer;
    public TickDate timeCanCreate = App.Current.Clock.UtcNow;

    /// <summary>The map has opened this sale's popup by itself.</summary>
    public bool isShow;

    static readonly DateTime longAgo = new(2000, 1, 1);

    [JsonConverter(typeof(TicksConverter))]
    public DateTime TimeEnd
    {
        get => timeEnd.Read(longAgo);
        set => timeEnd = value;
    }

    [JsonConverter(typeof(TicksConverter))]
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
        TimeCanCreate = now.AddDays(2);
        TimeEnd = now.AddHours(1);
        isShow = false;
    }
}
