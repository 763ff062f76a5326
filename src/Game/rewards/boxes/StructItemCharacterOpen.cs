namespace Brindlow.Game;

/// <summary>A sticker that a box may hold, and the place on a page where it belongs.</summary>
public sealed record StructItemCharacterOpen(BaseCharacter Customer, StructCharacterChill Entry, int Index)
{
    /// <summary>The player owned it before the box was opened, so it turns into fragments.</summary>
    public readonly bool isJiggsaw = Entry.Owns(Index);

    public StructItemCharacter structItemCharacter => Customer.structItemCharacters[Index];
    public int Quality => structItemCharacter.qualityItem;
}
