/*
 * Gives the serializer private properties, admitted by JsonInclude, over the two date fields, so
 * that what is stored is the field itself and not the DateTime that TimeEnd or TimeCanCreate reads
 * from it.
 */
using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The sale's two dates, each stored under two names.</summary>
public sealed partial class DataOfferGemInGetmoreGem
{
    [JsonInclude]
    [JsonPropertyName(nameof(timeEnd))]
    [AlsoStoredAs(nameof(TimeEnd))]
    TickDate StoredEnd
    {
        get => timeEnd;
        set => timeEnd = value;
    }

    [JsonInclude]
    [JsonPropertyName(nameof(timeCanCreate))]
    [AlsoStoredAs(nameof(TimeCanCreate))]
    TickDate StoredCanCreate
    {
        get => timeCanCreate;
        set => timeCanCreate = value;
    }
}
