/*
 * Checks customers, achievements and missions in three separate passes and gathers what they find
 * into one list. Each pass loads its own catalogue, tests rules that span the whole list, then
 * looks at the entries one by one for missing pictures and texts. The helpers at the end turn
 * picture names and text keys into plain messages, and the passes attach the file and the entry.
 * The passes share no state, so their order decides only the order of the report.
 */
namespace Brindlow.Dev;

/// <summary>Every customer can be shown and completed, and every achievement and mission can be reached.</summary>
public sealed class RewardsCheck : IContentCheck
{
    /// <summary>
    /// The passes are iterators, so nothing in them runs, not even the loading, until their results
    /// are read; an error in the content therefore arises during the reading and not at the call.
    /// </summary>
    public IEnumerable<ContentProblem> Run(Content content) =>
        [
            .. CheckCommand.Guarded(() => Customers(content)),
            .. CheckCommand.Guarded(() => Achievements(content)),
            .. CheckCommand.Guarded(() => Missions(content)),
        ];

    static IEnumerable<ContentProblem> Customers(Content content)
    {
        const string File = CustomerCatalogue.File;
        var catalogue = CustomerCatalogue.Load(content);
        // Icons 1, 2, 2 leave two distinct ones out of three customers, which gives one problem
        // however many customers share.
        var all = catalogue.baseCharacters;
        // A customer whose id comes again is left out by the reading, which names it.
        if (all.DistinctBy(each => each.indexAvatar).Count() < all.Length)
            yield return new(File, "baseCharacters", "two customers share a profile icon");
        foreach (var id in CustomerCatalogue.Starting.Append(CustomerCatalogue.TutorialCustomer))
            if (catalogue.Find(id) is null)
                yield return new(File, "baseCharacters", $"\"{id}\" is missing");
        // With no stickered customer at all the left side is null, which differs from the
        // tutorial's customer and is reported too.
        if (catalogue.Sorted.FirstOrDefault(each => each.HasStickers)?.id != CustomerCatalogue.TutorialCustomer)
            yield return new(File, "baseCharacters", "the tutorial's customer must be the first with stickers");
        foreach (var problem in MissingPictures(content, catalogue.sprFood))
            yield return new(File, "sprFood", problem);
        foreach (var customer in all)
        foreach (
            var problem in LookProblems(content, customer)
                .Concat(StickerProblems(content, customer))
                .Concat(MissingTexts(content, customer.nameCharacter))
        )
            yield return new(File, customer.id, problem);
    }

    static IEnumerable<string> LookProblems(Content content, BaseCharacter customer)
    {
        // A customer whom the figure has no skin for is left out by the reading, which names it.
        var pictures = customer.structItemCharacters.Select(each => each.sprActiveItem).Append(customer.Portrait);
        foreach (var problem in MissingPictures(content, pictures))
            yield return problem;
    }

    static IEnumerable<string> StickerProblems(Content content, BaseCharacter customer)
    {
        var qualities = customer.structItemCharacters.Select(each => each.qualityItem).ToList();
        // Starting customers are judged by this rule alone: the break below keeps them from the
        // box size and top quality rules, which customers without stickers could not meet.
        if (CustomerCatalogue.Starting.Contains(customer.id))
        {
            if (customer.HasStickers || customer.levelUnlock != 0)
                yield return "a starting customer has neither stickers nor an unlock level";
            yield break;
        }
        if (qualities.Count < StickerDraw.BoxSize)
            yield return "has too few stickers to fill a box";
        // The tutorial's customer may lack a top quality sticker, but must still have enough to
        // fill a box.
        if (customer.id != CustomerCatalogue.TutorialCustomer && !qualities.Contains(StructItemCharacter.TopQuality))
            yield return "has no sticker of the top quality";
        // A gift of no items is named by the reading, which leaves out each item that grants nothing.
    }

    static IEnumerable<ContentProblem> Achievements(Content content)
    {
        const string File = BaseArchievement.File;
        var all = BaseArchievement.All(content);
        if (!Rises(all.Select(each => each.id)))
            yield return new(File, "id", "the ids must rise, since the server save goes by position");
        foreach (var each in all)
        {
            foreach (
                var problem in MissingPictures(content, [each.Icon])
                    .Concat(MissingTexts(content, each.nameAr, each.desAr))
            )
                yield return new(File, $"{each.id}", problem);
        }
        // Pairs achievements with worlds by position and stops at the shorter of the two, so the
        // order of OfWorlds must match that of the worlds. A value equal to the last level passes:
        // with a last level of 40, 40 is fine and 41 is reported.
        foreach (var (id, world) in Achievement.OfWorlds.Zip(Worlds.Load(content)))
            if (all.Any(each => each.id == id && each.value.Any(level => level > world.LastLevel)))
                yield return new(File, $"{id}.value", "lies beyond the world's last level");
    }

    static IEnumerable<ContentProblem> Missions(Content content)
    {
        const string File = BaseDailyMission.File;
        var all = BaseDailyMission.All(content);
        // A mission's kind is its position in the list, which also picks its icon, so moving an
        // entry changes the picture it is checked against.
        foreach (var (kind, each) in all.Index())
        {
            foreach (var problem in MissingTexts(content, each.nameMission, each.desMission))
                yield return new(File, $"[{kind}]", problem);
            foreach (var problem in MissingPictures(content, [Mission.Icon(kind)]))
                yield return new(File, $"[{kind}]", problem);
        }
    }

    /// <summary>
    /// Strictly rising, with gaps allowed: 1, 3, 7 passes, 1, 3, 2 fails against its sorted copy,
    /// and 1, 2, 2 fails because the distinct copy is shorter.
    /// </summary>
    static bool Rises(IEnumerable<int> numbers) => numbers.SequenceEqual(numbers.Distinct().Order());

    static IEnumerable<string> MissingTexts(Content content, params string[] keys) =>
        keys.Where(key => !TextTable.Of(content).Rows.ContainsKey(key)).Select(key => $"there is no text \"{key}\"");

    static IEnumerable<string> MissingPictures(Content content, IEnumerable<string> names) =>
        names.Where(name => content.Art.Find(name) is null).Select(name => $"there is no picture \"{name}\"");
}
