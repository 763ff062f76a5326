using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The sale's two dates, each stored under two names.</summary>
public sealed partial class DataOfferGemInGetmoreGem : IJsonOnDeserialized
{
    DateUnderTwoNames endRead,
        canCreateRead;

    [JsonInclude]
    [JsonPropertyName(nameof(timeEnd))]
    TickDate StoredEnd
    {
        get => timeEnd;
        set => endRead.ReadFirst(value);
    }

    [JsonInclude]
    [JsonPropertyName(nameof(TimeEnd))]
    TickDate StoredEndCopy
    {
        get => timeEnd;
        set => endRead.ReadSecond(value);
    }

    [JsonInclude]
    [JsonPropertyName(nameof(timeCanCreate))]
    TickDate StoredCanCreate
    {
        get => timeCanCreate;
        set => canCreateRead.ReadFirst(value);
    }

    [JsonInclude]
    [JsonPropertyName(nameof(TimeCanCreate))]
    TickDate StoredCanCreateCopy
    {
        get => timeCanCreate;
        set => canCreateRead.ReadSecond(value);
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        endRead.TakeInto(ref timeEnd);
        canCreateRead.TakeInto(ref timeCanCreate);
    }
}
