using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The definition of an achievement.</summary>
public sealed class BaseArchievement
{
    /// <summary>The server save matches records to definitions by position, so the file's order must not change.</summary>
    public const string File = "rewards/achievements.json";

    public int id;

    /// <summary>The key of its name in the language table.</summary>
    public required string nameAr;

    /// <summary>The key of its description, in which "[VALUE]" stands for the current threshold.</summary>
    public required string desAr;

    /// <summary>The threshold of each tier.</summary>
    public required int[] value;

    /// <summary>The gems of each tier.</summary>
    public required int[] reward;

    public string Icon => $"icons/achievements/achievement-{id}";

    /// <summary>Nothing counts for its id, so it could never be reached: it keeps its place, off the list.</summary>
    [JsonIgnore]
    public bool IsLeftOut { get; private set; }

    /// <summary>Its name, or the word for an achievement where no row has its key.</summary>
    public string Name => NamedTexts.OrGeneral(nameAr, GeneralWords.Achievement);

    /// <summary>Its goal, or one that names the target alone where no row has its key.</summary>
    public string Description => NamedTexts.OrGeneral(desAr, GeneralWords.Goal);

    /// <summary>
    /// The definitions that play can use, each with the tiers that it can offer. Every one keeps its place, since the
    /// server save goes by position: one with no tier stands in with a target of 1 worth a gem, and one of an id that
    /// the game never counts is kept off the list, and one without its icon is shown without it. One with an id used
    /// before it is left out.
    /// </summary>
    public static BaseArchievement[] All(Content content) =>
        content.ReadMended<BaseArchievement[]>(File, (all, mending) => Mended(all, content.Art, mending));

    static BaseArchievement[] Mended(BaseArchievement[] all, ArtCatalogue art, Mending mending)
    {
        List<BaseArchievement> usable = [];
        foreach (var each in all)
        {
            (each.value, each.reward) = Tiers.Usable(
                mending,
                ($"{each.id}.value", each.value),
                ($"{each.id}.reward", each.reward)
            );
            if (each.value is [])
                (each.value, each.reward) = ([1], [1]);
            if (usable.Exists(other => other.id == each.id))
            {
                mending.Fault($"{each.id}", "the id is used before");
                continue;
            }
            if (!Achievement.Counted.Contains(each.id))
            {
                mending.Fault($"{each.id}", "the game counts nothing for this id, so it is kept off the list");
                each.IsLeftOut = true;
            }
            else
                WithoutIconIfLacking(each, art, mending);
            usable.Add(each);
        }
        return [.. usable];
    }

    /// <summary>An icon that the art lacks is drawn as nothing, and told of here alone.</summary>
    static void WithoutIconIfLacking(BaseArchievement each, ArtCatalogue art, Mending mending)
    {
        if (art.Find(each.Icon) is not null)
            return;
        mending.Fault($"{each.id}", $"there is no picture \"{each.Icon}\", so it is shown without one");
        art.LeaveOut(each.Icon);
    }

    public bool IsFinished(DataArchievement progress) => progress.indexOpen >= value.Length;

    /// <summary>Whether the current tier waits to be collected.</summary>
    public bool IsReached(DataArchievement progress) =>
        !IsLeftOut && !IsFinished(progress) && progress.value >= value[progress.indexOpen];
}

/// <summary>The player's progress in one achievement.</summary>
public sealed class DataArchievement : IJsonOnDeserializing
{
    const int Unknown = int.MinValue;

    /// <summary>The tiers collected, which is also the index of the current one.</summary>
    public int indexOpen;

    /// <summary>The tiers reached.</summary>
    public int indexIngame;

    /// <summary>The tiers that the world map has announced or passed over.</summary>
    public int indexSLM;

    public int value;

    /// <summary>Brings the tiers within those there are, and the counter to zero or more.</summary>
    /// <returns>Whether anything was out of range.</returns>
    public bool Repair(string key, int tiers)
    {
        var before = (indexOpen, indexIngame, indexSLM, value);
        if (indexSLM == Unknown)
        {
            Repairs.Note(key, "no tier announced", $"the {indexIngame} reached");
            indexSLM = indexIngame;
        }
        indexOpen = Repairs.Clamp(key, "tier", indexOpen, 0, tiers);
        indexIngame = Repairs.Clamp(key, "tier reached", indexIngame, 0, tiers);
        indexSLM = Repairs.Clamp(key, "tier announced", indexSLM, 0, tiers);
        value = Repairs.Clamp(key, "counter", value, 0, int.MaxValue);
        return before != (indexOpen, indexIngame, indexSLM, value);
    }

    /// <summary>A record of before the announced tiers were kept has its reached tiers count as announced.</summary>
    void IJsonOnDeserializing.OnDeserializing() => indexSLM = Unknown;
}
