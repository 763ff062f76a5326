namespace Brindlow.Dev;

/// <summary>The booster table and the loading tips name only pictures and texts that exist.</summary>
public sealed class ItemCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        foreach (var row in ItemInfoData.Load(content).dataItemBoosts)
        {
            foreach (var art in new[] { row.spriteNormal, row.SpriteLock }.Where(IsMissing))
                yield return new(ItemInfoData.File, row.idItem, $"there is no picture \"{art}\"");
            foreach (var key in new[] { row.nameItem, row.tutorialText, row.detailText })
                if (!CustomLocalization.Exists(key))
                    yield return new(ItemInfoData.File, row.idItem, $"there is no text \"{key}\"");
        }
        // The reading names a tip without its text and leaves it out of play, so its pictures are looked at here.
        foreach (var tip in content.Read<LoadingTip?[]>(LoadingTip.File).OfType<LoadingTip>())
        foreach (var art in (tip.Pictures ?? []).Where(art => !string.IsNullOrEmpty(art) && IsMissing(art)))
            yield return new(LoadingTip.File, tip.Key, $"there is no picture \"{art}\"");

        bool IsMissing(string art) => content.Art.Find(art) is null;
    }
}
