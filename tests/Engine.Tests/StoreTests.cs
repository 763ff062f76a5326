using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Brindlow.Engine.Tests;

public sealed class StoreTests : EngineTest, IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    string FilePath => Path.Combine(folder.FullName, "store.db");

    [Fact]
    public void WholeFramesReachTheDiskUnaskedWithTheirTypes()
    {
        using (var file = Open())
        {
            var store = NewApp(store: new Store(file)).Store;
            store.SetInt("gone", 1);
            Step();
            store.SetInt("count", -7);
            store.SetFloat("share", 2);
            store.SetString("digits", "42");
            store.DeleteKey("gone");
            Step();
            store.SetInt("unfinished frame", 1);
        }
        using var again = Open();
        Assert.Equal(
            new Dictionary<string, object>
            {
                ["count"] = -7,
                ["share"] = 2f,
                ["digits"] = "42",
            },
            new Store(again).Values
        );
    }

    /// <summary>A watch that copies the values only when they moved relies on every change, and only a change, moving it.</summary>
    [Fact]
    public void TheWritesCountChangesAndRemovalsAlone()
    {
        var store = new Store();
        store.SetInt("count", 1);
        store.SetString("name", "a");
        var written = store.Writes;
        store.SetInt("count", 1);
        store.DeleteKey("missing");
        Assert.Equal(written, store.Writes);
        store.SetInt("count", 2);
        store.DeleteKey("name");
        Assert.Equal(written + 2, store.Writes);
    }

    [Fact]
    public void ADamagedFileIsSetAsideAndNeverOverwritten()
    {
        foreach (var rubbish in new[] { new string('x', 500), new string('y', 500) })
        {
            File.WriteAllText(FilePath, rubbish);
            using var file = Open();
            Assert.Empty(file.ReadAll());
        }
        Assert.Equal(
            "xy",
            string.Concat(folder.GetFiles("*.damaged-*").Select(aside => File.ReadAllText(aside.FullName)[0]).Order())
        );
    }

    [Fact]
    public void AFileThatCanBeReadButNoLongerWrittenIsReplacedWithItsValues()
    {
        const int indexPage = 2 * 4096;
        using (var file = Open())
            file.Commit([new("old", 1)]);
        var bytes = File.ReadAllBytes(FilePath);
        bytes.AsSpan(indexPage).Fill(0xff);
        File.WriteAllBytes(FilePath, bytes);

        using (var file = Open())
            file.Commit([new("new", 2)]);

        using var again = Open();
        Assert.Equal(["new", "old"], again.ReadAll().Select(row => row.Key).Order());
        Assert.Equal(bytes, File.ReadAllBytes($"{FilePath}.damaged-1"));
    }

    [Fact]
    public void AFrameThatCanNeverBeWrittenIsLoggedAndTheStoreGoesOn()
    {
        var log = new KeptLog();
        using (var file = new SqliteStoreFile(FilePath, log))
            file.Commit([new("unstorable", new object())]);
        using (var file = new SqliteStoreFile(FilePath, log))
            file.Commit([new("kept", 1)]);

        using var again = Open();
        Assert.Equal(["kept"], again.ReadAll().Select(row => row.Key));
        Assert.Contains("could not be saved", Assert.Single(log.Lines));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{ cut")]
    [InlineData("""{"names":null}""")]
    public void AnUnreadableRecordGivesAFreshOne(string text)
    {
        var store = new Store();
        store.SetString("record", text);
        Assert.Equal(["fresh"], store.Load<Sample>("record").names);
    }

    /// <summary>A null or missing field that must hold something is read as fresh, and the rest of the record kept.</summary>
    [Theory]
    [InlineData("""{"count":4,"names":null,"inner":null,"unset":null,"empty":null}""")]
    [InlineData("""{"count":4}""")]
    public void ANullOrMissingFieldReadsAsFresh_KeepingTheRest(string text)
    {
        var record = Json.TryRead<Nested>(text)!;
        Assert.Equal(4, record.count);
        Assert.Equal(["fresh"], record.names);
        Assert.Equal(["fresh"], record.inner.names);
        Assert.Empty(record.unset);
        Assert.Equal("", record.empty);
    }

    /// <summary>A number whose fresh value is not zero keeps it: zero may mean something else, as a kind of event.</summary>
    [Fact]
    public void ANullNumberOrFlagReadsAsFresh_KeepingTheRest()
    {
        var record = Json.TryRead<Nested>("""{"count":null,"shown":null,"kind":null,"names":["kept"]}""")!;
        Assert.Equal((0, false, -100), (record.count, record.shown, record.kind));
        Assert.Equal(["kept"], record.names);
    }

    /// <summary>
    /// Read as nodes, a field named twice holds its last copy at any depth, within a list too, as the reading of the
    /// record takes it; and a text that is no JSON is none.
    /// </summary>
    [Theory]
    [InlineData("""{"count":1,"names":["a"],"count":2}""", """{"count":2,"names":["a"]}""")]
    [InlineData(
        """{"inner":{"names":["a"],"names":["b"]},"inner":{"names":["c"],"names":["d"]}}""",
        """{"inner":{"names":["d"]}}"""
    )]
    [InlineData(
        """{"ids":[1],"inner":{"names":[{"x":1,"x":null}]}}""",
        """{"ids":[1],"inner":{"names":[{"x":null}]}}"""
    )]
    [InlineData("}nonsense[", null)]
    [InlineData("", null)]
    public void ARecordReadAsNodesKeepsTheLastCopyOfAFieldNamedTwice(string text, string? read)
    {
        Assert.Equal(read, Json.TryReadNode(text)?.ToJsonString());
        if (read is not null && Json.TryRead<Nested>(read) is { } record)
            Assert.Equal(Json.Write(record), Json.Write(Json.TryRead<Nested>(text)));
    }

    /// <summary>A fraction names no kind, so a kind held as one keeps its fresh value, and a count the nearest whole one.</summary>
    [Fact]
    public void AFractionInPlaceOfAKindReadsAsFresh()
    {
        var record = Json.TryRead<Nested>("""{"count":2.5,"kind":2.5,"names":["kept"]}""", out var passedOver)!;
        Assert.Equal((3, -100, 2), (record.count, record.kind, passedOver));
    }

    /// <summary>A number that cannot be read as one reads as the nearest it may be, and the rest is kept.</summary>
    [Theory]
    [InlineData("2.7", 3)]
    [InlineData("2.2", 2)]
    [InlineData("0.5", 1)]
    [InlineData("-2.7", -3)]
    [InlineData("1e12", int.MaxValue)]
    [InlineData("3000000000", int.MaxValue)]
    [InlineData("-1000000000000", int.MinValue)]
    [InlineData("\"4\"", 0)]
    [InlineData("[4]", 0)]
    [InlineData("{\"a\":[1]}", 0)]
    [InlineData("true", 0)]
    public void ANumberOfTheWrongKindOrAFractionReadsAsTheNearestWholeNumber(string count, int read)
    {
        var record = Json.TryRead<Nested>($$"""{"count":{{count}},"shown":3,"names":["kept"]}""")!;
        Assert.Equal(read, record.count);
        Assert.False(record.shown);
        Assert.Equal(["kept"], record.names);
    }

    /// <summary>
    /// A flag written as 1 or 0, as another writer writes one, reads as the flag it means, mended; any other number, or
    /// a text, is no flag and keeps its default, passed over.
    /// </summary>
    [Theory]
    [InlineData("1", true, 1)]
    [InlineData("0", false, 1)]
    [InlineData("true", true, 0)]
    [InlineData("3", false, 1)]
    [InlineData("\"1\"", false, 1)]
    public void AFlagWrittenAsOneOrZeroReadsAsTheFlagItMeans(string shown, bool read, int passedOver)
    {
        var record = Json.TryRead<Nested>($$"""{"count":4,"shown":{{shown}},"names":["kept"]}""", out var mended)!;
        Assert.Equal((read, passedOver, 4), (record.shown, mended, record.count));
    }

    /// <summary>
    /// A number of a list that cannot be read is left out; a fraction, or a whole number past its type's range, is read
    /// as the nearest whole number, as in a field, so that the list keeps its places.
    /// </summary>
    [Theory]
    [InlineData("""[1,null,2.5,"x",[3],4]""", new[] { 1, 3, 4 })]
    [InlineData("[3000000000,-3000000000,1e12,0.4,5]", new[] { int.MaxValue, int.MinValue, int.MaxValue, 0, 5 })]
    [InlineData("\"x\"", new[] { 7 })]
    public void EachNumberOfAListThatCannotBeReadIsLeftOut_AndOneOutOfRangeIsTheNearest(string ids, int[] read)
    {
        var record = Json.TryRead<Nested>($$"""{"ids":{{ids}},"names":["kept"]}""")!;
        Assert.Equal(read, record.ids);
        Assert.Equal(["kept"], record.names);
    }

    /// <summary>A null reaches a value whose own reading takes it, as a date that may be missing.</summary>
    [Fact]
    public void ANullReadByItsOwnTypeKeepsTheRest()
    {
        var record = Json.TryRead<Nested>("""{"stamp":null,"names":["kept"]}""", out var passedOver)!;
        Assert.Equal(0, passedOver);
        Assert.True(record.stamp.IsMissing);
        Assert.Equal(["kept"], record.names);
    }

    /// <summary>
    /// A null where the game never writes one is counted as mended, be it a number, a list, a text or a record; a
    /// missing field is an older form.
    /// </summary>
    [Theory]
    [InlineData("""{"count":null,"names":["kept"]}""", 1)]
    [InlineData("""{"names":null}""", 1)]
    [InlineData("""{"names":["kept"],"empty":null,"inner":null}""", 2)]
    [InlineData("""{"names":["kept"]}""", 0)]
    [InlineData("""{"names":["kept"],"optional":null}""", 0)]
    public void ANullWhereNoneIsWrittenIsMended_AMissingFieldIsNot(string text, int mended)
    {
        var record = Json.TryRead<Nested>(text, out var passedOver)!;
        Assert.Equal(mended, passedOver);
        Assert.NotNull(record.names);
    }

    /// <summary>
    /// A record taken whole or not at all is refused for a value that cannot be read at all, which would read as its
    /// default, or an element that would be left out of its list; a fraction, a number past the range and a null read
    /// as their nearest or fresh value, as in any record.
    /// </summary>
    [Theory]
    [InlineData("""{"count":"5"}""", false)]
    [InlineData("""{"count":[1]}""", false)]
    [InlineData("""{"inner":"x"}""", false)]
    [InlineData("""{"names":["a",7]}""", false)]
    [InlineData("""{"ids":[1,null]}""", false)]
    [InlineData("""{"kind":2.5}""", false)]
    [InlineData("""{"count":5.0}""", true)]
    [InlineData("""{"count":3000000000}""", true)]
    [InlineData("""{"count":null,"names":null,"inner":null}""", true)]
    public void ARecordReadAsItStandsIsRefusedForAValueThatCannotBeReadAtAll(string text, bool isRead)
    {
        var asItStands = Json.TryReadAsItStands<Nested>(text);

        Assert.Equal(
            isRead ? Json.Write(Json.TryRead<Nested>(text)) : null,
            asItStands is null ? null : Json.Write(asItStands)
        );
    }

    [Fact]
    public void ANullThatMayBeStoredStaysNull()
    {
        var record = Json.TryRead<Nested>("""{"optional":null}""")!;
        Assert.Null(record.optional);
    }

    /// <summary>A field that cannot be read as its type keeps its default; the rest of the record is kept.</summary>
    [Theory]
    [InlineData("""{"count":"x","names":["kept"]}""")]
    [InlineData("""{"count":0.5,"names":["kept"]}""")]
    [InlineData("""{"count":[1],"names":["kept"]}""")]
    [InlineData("""{"count":4,"names":["kept"],"since":"31/31/31 25:61"}""")]
    [InlineData("""{"count":4,"names":["kept"],"since":7}""")]
    [InlineData("""{"count":4,"names":["kept"],"shown":"yes"}""")]
    [InlineData("""{"count":4,"names":["kept"],"inner":"x"}""")]
    public void AFieldThatCannotBeReadKeepsItsDefault_KeepingTheRest(string text)
    {
        var record = Json.TryRead<Nested>(text, out var passedOver)!;
        Assert.Equal(1, passedOver);
        Assert.Equal(["kept"], record.names);
        Assert.Equal(["fresh"], record.inner.names);
        Assert.Equal(new DateTime(2020, 1, 2), record.since);
        Assert.False(record.shown);
        Assert.Equal([1, 2], record.owned["shoes"]);
    }

    /// <summary>An element that cannot be read is left out, and so is an id that names none, as a fraction does.</summary>
    [Fact]
    public void AnElementThatCannotBeReadIsLeftOut()
    {
        var record = Json.TryRead<Nested>("""{"names":["a",7,"b"],"owned":{"hats":[0.5,3,3000000000],"shoes":[1]}}""")!;
        Assert.Equal(["a", "b"], record.names);
        Assert.Equal([3], record.owned["hats"]);
        Assert.Equal([1], record.owned["shoes"]);
    }

    /// <summary>An entry of a dictionary that cannot be read is left out alone, and the others are kept.</summary>
    [Fact]
    public void AnEntryThatCannotBeReadIsLeftOut()
    {
        var record = Json.TryRead<Nested>("""{"owned":{"hats":7,"shoes":[1]},"names":["kept"]}""", out var passedOver)!;
        Assert.Equal(1, passedOver);
        Assert.Equal(["shoes"], record.owned.Keys);
        Assert.Equal([1], record.owned["shoes"]);
        Assert.Equal(["kept"], record.names);
    }

    /// <summary>A paired list is written whole, so a null in it or in its place is mended.</summary>
    [Theory]
    [InlineData("""{"names":["a",null]}""", 1)]
    [InlineData("""{"names":null}""", 1)]
    [InlineData("""{"names":["a"]}""", 0)]
    public void ANullInAPairedListIsMended(string text, int mended)
    {
        Json.TryRead<Pairs>(text, out var passedOver);
        Assert.Equal(mended, passedOver);
    }

    /// <summary>
    /// Two lists paired by place are written together: a record that holds one without the other is mended, but one
    /// that holds neither is of a form before them.
    /// </summary>
    [Theory]
    [InlineData("""{"keys":[1]}""", 1)]
    [InlineData("""{"values":["a"]}""", 1)]
    [InlineData("""{"keys":[1],"values":["a"]}""", 0)]
    [InlineData("""{"keys":null,"values":["a"]}""", 1)]
    [InlineData("""{}""", 0)]
    [InlineData("""{"inner":{"keys":[1]},"keys":[1],"values":["a"]}""", 1)]
    public void AListWithoutTheListItPairsWithIsMended(string text, int mended)
    {
        Json.TryRead<Partners>(text, out var passedOver);
        Assert.Equal(mended, passedOver);
    }

    [Fact]
    public void AnElementPairedByPlaceThatCannotBeReadKeepsItsPlace()
    {
        var record = Json.TryRead<Pairs>("""{"keys":[1,"x",3],"values":["a","b","c"]}""")!;
        Assert.Equal([1, 0, 3], record.keys);
        Assert.Equal(["a", "b", "c"], record.values);
    }

    /// <summary>
    /// A pair of a map kept as two lists without its key is left out of both, so that the rest stay paired; one without
    /// its value keeps its key with a fresh value. The record is stored without the hole, to be read whole next time.
    /// </summary>
    [Theory]
    [InlineData("""{"count":"x","id":["a",null,"c"],"value":[{},{},{}]}""", "a c")]
    [InlineData("""{"id":["a","b"],"value":[null,{}]}""", "a b")]
    [InlineData("""{"id":["a","b","c"],"value":[{},7,{}]}""", "a b c")]
    [InlineData("""{"id":[null,"b"],"value":[{},null]}""", "b")]
    [InlineData("""{"count":"x","id":["a","b"],"value":[{},{}]}""", "a b")]
    public void APairWithoutItsKeyIsLeftOutAndOneWithoutItsValueMadeWhole(string held, string kept)
    {
        var store = NewApp().Store;
        store.SetString("map", held);
        var read = store.Load<Map>("map");
        var stored = store.GetString("map");

        Assert.Equal(kept, string.Join(' ', read.id!));
        Assert.Equal(read.id!.Length, read.value!.Length);
        Assert.DoesNotContain("null", stored);
        Json.TryRead<Map>(stored, out var passedOver);
        Assert.Equal(0, passedOver);
    }

    /// <summary>
    /// Where a key that cannot be read is read as a value of its own, its pair keeps its place, a null among them:
    /// the record may name the key by the place.
    /// </summary>
    [Fact]
    public void AKeyReadAsItsUnreadValueKeepsItsPair()
    {
        var record = Json.TryRead<MapByPlace>("""{"id":["a",null,{}],"value":[1,2,3]}""")!;
        Assert.Equal("a  ", string.Join(' ', record.id!));
        Assert.Equal("1 2 3", string.Join(' ', record.value!));
    }

    [Fact]
    public void ARecordWrittenBeforeReadsTheSame()
    {
        var written = new Nested
        {
            count = 9,
            shown = true,
            names = ["a", "b"],
            since = new DateTime(2031, 5, 6, 7, 8, 9),
            owned = { ["hats"] = [4] },
            unset = [3],
            empty = "e",
        };
        var text = Json.Write(written);
        var read = Json.TryRead<Nested>(text, out var passedOver)!;
        Assert.Equal(0, passedOver);
        Assert.Equal(text, Json.Write(read));
    }

    [Fact]
    public void AMendedRecordIsStoredAsItWasRead_SoThatItIsMendedOnce()
    {
        var store = NewApp().Store;
        store.SetString("record", """{"count":"x","names":["a",7]}""");
        store.Load<Nested>("record");
        var stored = store.GetString("record");
        Assert.Equal(["a"], Json.TryRead<Nested>(stored, out var passedOver)!.names);
        Assert.Equal(0, passedOver);
    }

    /// <summary>
    /// A record that is there but cannot be read is put right once: logged as a repair naming its key, and stored
    /// fresh, or removed where it is no text at all, so that the next read has nothing to repair. An empty text is no
    /// record that is ever written, so it is one that cannot be read. A missing one is no repair, and stays missing.
    /// </summary>
    [Theory]
    [InlineData("{ cut", true, true)]
    [InlineData("null", true, true)]
    [InlineData(7, true, false)]
    [InlineData("", true, true)]
    public void ARecordThatCannotBeReadIsRepairedOnce(object held, bool isRepaired, bool isStoredFresh)
    {
        var log = new KeptLog();
        var store = NewApp(log: log).Store;
        store.SetValue("record", held);
        store.Load<Sample>("record");
        store.Load<Sample>("record");
        Assert.Equal(isRepaired ? ["record"] : [], log.RepairedKeys);
        Assert.Equal(isStoredFresh ? Json.Write(new Sample()) : "", store.GetString("record"));
    }

    [Fact]
    public void AMissingRecordIsNoRepairAndStaysMissing()
    {
        var log = new KeptLog();
        var store = NewApp(log: log).Store;
        store.Load<Sample>("record");
        Assert.Empty(log.RepairedKeys);
        Assert.False(store.HasKey("record"));
    }

    /// <summary>
    /// A fraction where a whole number belongs reads as the nearest whole one, and a half as the one further from zero,
    /// so that a bought flag held as a half is still bought. A text of a number's digits, as an older writer stored a
    /// count, reads as that number; any other text there, an empty one too, reads as missing.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3, 3)]
    [InlineData(2.2f, 2, 2)]
    [InlineData(0.5f, 1, 1)]
    [InlineData(-0.5f, -1, -1)]
    [InlineData("x", 5, null)]
    [InlineData("", 5, null)]
    [InlineData("171", 171, 171)]
    [InlineData("-2.5", -3, -3)]
    [InlineData("1e12", int.MaxValue, int.MaxValue)]
    [InlineData("NaN", 5, null)]
    [InlineData(3, 3, 3)]
    [InlineData(float.PositiveInfinity, 5, null)]
    [InlineData(float.NegativeInfinity, 5, null)]
    [InlineData(float.NaN, 5, null)]
    public void AWholeNumberOfTheWrongKindIsRepairedOnce(object held, int read, object? stored)
    {
        var log = new KeptLog();
        var store = NewApp(log: log).Store;
        store.SetValue("count", held);
        Assert.Equal(read, store.GetInt("count", missing: 5));
        Assert.Equal(read, store.GetInt("count", missing: 5));
        Assert.Equal(stored, store.Values.GetValueOrDefault("count"));
        Assert.Equal(held is int ? 0 : 1, log.RepairedKeys.Count);
    }

    /// <summary>
    /// A number that is not finite is no amount: it reads as missing and is removed, logged once. A text of a number's
    /// digits, as an older writer stored an amount, reads as that number and is stored so, logged once; a text of no
    /// number, or of one that a number of the store cannot hold, reads as missing.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 5f)]
    [InlineData(float.NegativeInfinity, 5f)]
    [InlineData(float.NaN, 5f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData("0.25", 0.25f)]
    [InlineData("-7", -7f)]
    [InlineData("", 5f)]
    [InlineData("x", 5f)]
    [InlineData("1e40", 5f)]
    [InlineData("Infinity", 5f)]
    public void ANumberThatIsNotFiniteOrIsATextIsRepairedOnce(object held, float read)
    {
        var log = new KeptLog();
        var store = NewApp(log: log).Store;
        store.SetValue("total", held);
        Assert.Equal(read, store.GetFloat("total", missing: 5));
        Assert.Equal(read, store.GetFloat("total", missing: 5));
        Assert.Equal(read == 5f ? null : read, store.Values.GetValueOrDefault("total"));
        Assert.Equal(held is float number && float.IsFinite(number) ? [] : ["total"], log.RepairedKeys);
    }

    /// <summary>A whole number in the file that 32 bits cannot hold reads as the nearest that they can, logged.</summary>
    [Theory]
    [InlineData(3_000_000_000L, int.MaxValue)]
    [InlineData(-1_000_000_000_000L, int.MinValue)]
    public void AWholeNumberPast32BitsInTheFileReadsAsTheNearestThatFits(long held, int read)
    {
        using (var file = Open())
            file.Commit([new("count", held)]);
        using var again = Open();
        var log = new KeptLog();
        var store = NewApp(store: new Store(again), log: log).Store;
        Assert.Equal(read, store.GetInt("count"));
        Assert.Equal(["count"], log.RepairedKeys);
        Assert.Equal(read, store.Values["count"]);
    }

    /// <summary>
    /// A one-time flag keeps the reading that this run gave it: one written below zero after it was read, as a copy
    /// brought back may write it, is held at not yet taken as a read would hold it, and logged once, so that the next
    /// run reads it sane. A value that the run never read as a flag is stored as it is written.
    /// </summary>
    [Theory]
    [InlineData(true, -5, 0, 1)]
    [InlineData(true, int.MinValue, 0, 1)]
    [InlineData(true, 0, 0, 0)]
    [InlineData(true, 2, 2, 0)]
    [InlineData(false, -5, -5, 0)]
    public void AFlagWrittenBelowZeroOnceReadIsHeldAtNotYetTaken(bool isRead, int written, int stored, int repairs)
    {
        var log = new KeptLog();
        var store = NewApp(log: log).Store;
        if (isRead)
            store.FirstTime("flag");
        store.SetInt("flag", written);
        Assert.Equal((stored, repairs), (store.Values["flag"], log.RepairedKeys.Count));
    }

    /// <summary>A text that is no date, an empty one too, reads as missing and is removed, logged once.</summary>
    [Theory]
    [InlineData("31/31/31 25:61", true)]
    [InlineData("", true)]
    [InlineData("2031-05-06 07:08:09.0000000", false)]
    public void ADateThatCannotBeReadIsRemovedOnce(string held, bool isRepaired)
    {
        var log = new KeptLog();
        var store = NewApp(log: log).Store;
        store.SetString("since", held);
        store.GetDate("since");
        var read = store.GetDate("since");
        Assert.Equal(isRepaired, read is null);
        Assert.Equal(isRepaired ? ["since"] : [], log.RepairedKeys);
        Assert.Equal(!isRepaired, store.Values.ContainsKey("since"));
    }

    public void Dispose() => folder.Delete(recursive: true);

    SqliteStoreFile Open() => new(FilePath, NullLogger.Instance);

    sealed class KeptLog : ILogger
    {
        public ConcurrentQueue<string> Lines { get; } = [];

        /// <summary>The key named by each line that tells of a stored value put right.</summary>
        public ConcurrentQueue<string> RepairedKeys { get; } = [];

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel level) => true;

        public void Log<TState>(
            LogLevel level,
            EventId id,
            TState state,
            Exception? error,
            Func<TState, Exception?, string> format
        )
        {
            Lines.Enqueue(format(state, error));
            if (id == Store.RepairEvent && state is IEnumerable<KeyValuePair<string, object?>> values)
                RepairedKeys.Enqueue($"{values.First(value => value.Key == "Key").Value}");
        }
    }

    public sealed class Sample
    {
        public string[] names = ["fresh"];
    }

    public sealed class Pairs
    {
        [PairedByPlace]
        public int[] keys = [];
        public string[] values = [];

        [PairedByPlace]
        public string?[]? names = [];
    }

    public sealed class Map
    {
        public int count;

        [PairedByPlace(With = nameof(value))]
        public string?[]? id = [];

        [PairedByPlace]
        public Sample?[]? value = [];
    }

    public sealed class MapByPlace
    {
        [PairedByPlace(With = nameof(value), Unread = "")]
        public string?[]? id = [];

        [PairedByPlace]
        public int[]? value = [];
    }

    public sealed class Partners
    {
        [PairedByPlace(With = nameof(values))]
        public int[] keys = [];

        [PairedByPlace]
        public string[] values = [];

        public Partners? inner;
    }

    public sealed class Nested
    {
        public int count;
        public bool shown;

        [NamesAKind]
        public int kind = -100;
        public int[] ids = [7];
        public string[] names = ["fresh"];
        public Sample inner = new();
        public List<int> unset = null!;
        public string empty = null!;
        public Sample? optional = new();
        public DateTime since = new(2020, 1, 2);

        [NamesAKind]
        public Dictionary<string, List<int>> owned = new() { ["shoes"] = [1, 2] };
        public Stamp stamp = new(5);
    }

    /// <summary>A value that reads a null as missing, as a stored date does.</summary>
    [JsonConverter(typeof(Converter))]
    public readonly record struct Stamp(long? Ticks)
    {
        public bool IsMissing => Ticks is null;

        sealed class Converter : JsonConverter<Stamp>
        {
            public override Stamp Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
                new(reader.TokenType == JsonTokenType.Number ? reader.GetInt64() : null);

            public override void Write(Utf8JsonWriter writer, Stamp value, JsonSerializerOptions options) =>
                JsonSerializer.Serialize(writer, value.Ticks);
        }
    }
}
