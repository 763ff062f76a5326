namespace Brindlow.Game.Tests;

/// <summary>
/// The stored form of the records that keep a date under two names, the field and its reading: both are written, and
/// either is read where the other is missing or cannot be read, so that records stored on devices and copies kept by
/// the server read as they always have.
/// </summary>
public class DatesUnderTwoNamesTests
{
    const long Set = 639_394_560_000_000_000;
    const string Unreadable = "\"31/31/31 25:61\"";

    static readonly DateTime date = new(Set, DateTimeKind.Utc);

    /// <summary>A day for the other dates of a record, so that only the one read is compared.</summary>
    static readonly DateTime apart = new(2026, 5, 5, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Each record as written with its dates set, and with no date set, which is written as null.</summary>
    [Theory]
    [InlineData(
        "dataPack9K",
        """{"timeEnd":639394560000000000,"TimeEnd":639394560000000000,"IsNull":false,"countTimeShow":0,"countBuy":0,"lastDay":0,"isShow":false}""",
        """{"timeEnd":null,"TimeEnd":null,"IsNull":true,"countTimeShow":0,"countBuy":0,"lastDay":0,"isShow":false}"""
    )]
    [InlineData(
        DataPackNewRes.StoreName,
        """{"startDate":639394560000000000,"StartDate":639394560000000000,"countShow":0,"typePack":0,"countBuy":0,"currentBuy":0,"indexWorld":0,"indexRes":0,"listItem":[],"IsNull":false,"isShow":false,"endDate":639394560000000000,"EndDate":639394560000000000}""",
        """{"startDate":null,"StartDate":null,"countShow":0,"typePack":0,"countBuy":0,"currentBuy":0,"indexWorld":0,"indexRes":0,"listItem":[],"IsNull":true,"isShow":false,"endDate":null,"EndDate":null}"""
    )]
    [InlineData(
        DataFirstx2Gem.Key,
        """{"IsNull":false,"startDate":639394560000000000,"StartDate":639394560000000000,"countBuy":0,"currentBuy":0,"isShowFirst":false}""",
        """{"IsNull":true,"startDate":null,"StartDate":null,"countBuy":0,"currentBuy":0,"isShowFirst":false}"""
    )]
    [InlineData(
        DataOfferGemInGetmoreGem.Key,
        """{"timeEnd":639394560000000000,"TimeEnd":639394560000000000,"timeCanCreate":639394560000000000,"TimeCanCreate":639394560000000000,"countTimeCreate":0,"countShowGetmoreGem":0,"indexOffer":0,"isShow":false}""",
        """{"timeEnd":null,"TimeEnd":null,"timeCanCreate":null,"TimeCanCreate":null,"countTimeCreate":0,"countShowGetmoreGem":0,"indexOffer":0,"isShow":false}"""
    )]
    [InlineData(
        DataPackDaily.StoreName,
        """{"listTypePack":[],"idPackGem":[],"idPackAll":[],"idPackItem":[],"idPackOne":[],"firstShow":false,"currentPack":"","endDate":639394560000000000,"EndDate":639394560000000000}""",
        """{"listTypePack":[],"idPackGem":[],"idPackAll":[],"idPackItem":[],"idPackOne":[],"firstShow":false,"currentPack":"","endDate":null,"EndDate":null}"""
    )]
    public void ARecordWritesEachDateUnderBothNames(string record, string withDates, string withNone)
    {
        using var game = new TestGame();
        var dates = DatesOf(record);

        Assert.Equal(withDates, Json.Write(WithDates(dates, date)));
        Assert.Equal(withNone, Json.Write(WithDates(dates, default)));
    }

    /// <summary>
    /// Either name gives the date where the other is missing, or cannot be read though the text holds it last; a
    /// record that holds neither keeps the date it is made with. The value that could not be read and the names that
    /// disagree are each counted as mended, so that the record is stored again, with the date under both names.
    /// </summary>
    [Theory]
    [MemberData(nameof(Readings))]
    public void EitherNameGivesTheDateWhereTheOtherIsMissingOrUnreadable(string record, int which, string text)
    {
        using var game = new TestGame();
        var dates = DatesOf(record);
        var dated = dates[which];
        var stored = text.Replace("first", $"\"{dated.First}\"")
            .Replace("second", $"\"{dated.Second}\"")
            .Replace("unreadable", Unreadable)
            .Replace("set", $"{Set}");

        var before = TicksOf(dated.Get(dated.Fresh()));
        var (read, passedOver) = dated.Read(stored);
        var after = TicksOf(dated.Get(dated.Fresh()));

        var ticks = TicksOf(dated.Get(read));
        if (text == "{}")
            Assert.InRange(ticks!.Value, before!.Value, after!.Value);
        else
            Assert.Equal(Set, ticks);
        Assert.Equal(text.Contains("unreadable") ? 2 : 0, passedOver);
        var expected = dated.Fresh();
        dated.Put(expected, dated.Get(read));
        var others = dates.Where(other => other != dated).ToArray();
        Assert.Equal(Json.Write(WithDates(others, apart, expected)), Json.Write(WithDates(others, apart, read)));
    }

    static readonly string[] texts =
    [
        "{first:set,second:set}",
        "{first:set}",
        "{second:set}",
        "{second:set,first:unreadable}",
        "{first:set,second:unreadable}",
        "{}",
    ];

    static readonly string[] records =
    [
        "dataPack9K",
        DataPackNewRes.StoreName,
        DataFirstx2Gem.Key,
        DataOfferGemInGetmoreGem.Key,
        DataPackDaily.StoreName,
    ];

    public static TheoryData<string, int, string> Readings()
    {
        var readings = new TheoryData<string, int, string>();
        foreach (var record in records)
            for (var which = 0; which < DatesOf(record).Length; which++)
                foreach (var text in texts)
                    readings.Add(record, which, text);
        return readings;
    }

    /// <summary>A record, fresh unless one is given, with each of the dates given set to the value.</summary>
    static object WithDates(DatedField[] dates, TickDate value, object? record = null)
    {
        record ??= dates[0].Fresh();
        foreach (var dated in dates)
            dated.Put(record, value);
        return record;
    }

    static long? TicksOf(TickDate date) => date.IsNull ? null : date.Read().Ticks;

    static DatedField[] DatesOf(string record) =>
        record switch
        {
            "dataPack9K" => [DatedField.Of<DataPack9k>("timeEnd", r => r.timeEnd, (r, d) => r.timeEnd = d)],
            DataPackNewRes.StoreName =>
            [
                DatedField.Of<DataPackNewRes>("startDate", r => r.startDate, (r, d) => r.startDate = d),
                DatedField.Of<DataPackNewRes>("endDate", r => r.endDate, (r, d) => r.endDate = d),
            ],
            DataFirstx2Gem.Key =>
            [
                DatedField.Of<DataFirstx2Gem>("startDate", r => r.startDate, (r, d) => r.startDate = d),
            ],
            DataOfferGemInGetmoreGem.Key =>
            [
                DatedField.Of<DataOfferGemInGetmoreGem>("timeEnd", r => r.timeEnd, (r, d) => r.timeEnd = d),
                DatedField.Of<DataOfferGemInGetmoreGem>(
                    "timeCanCreate",
                    r => r.timeCanCreate,
                    (r, d) => r.timeCanCreate = d
                ),
            ],
            _ => [DatedField.Of<DataPackDaily>("endDate", r => r.endDate, (r, d) => r.endDate = d)],
        };

    /// <summary>A date of a record, stored under its field's name and under that name with a capital.</summary>
    sealed record DatedField(
        string First,
        Func<object> Fresh,
        Func<string, (object Record, int PassedOver)> Read,
        Func<object, TickDate> Get,
        Action<object, TickDate> Put
    )
    {
        public string Second => char.ToUpperInvariant(First[0]) + First[1..];

        public static DatedField Of<T>(string first, Func<T, TickDate> get, Action<T, TickDate> put)
            where T : class, new() =>
            new(
                first,
                () => new T(),
                text => (Json.TryRead<T>(text, out var passedOver)!, passedOver),
                record => get((T)record),
                (record, date) => put((T)record, date)
            );
    }
}
