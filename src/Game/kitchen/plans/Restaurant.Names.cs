namespace Brindlow.Game;

// The upgrade scene shows each thing by the text of its name, so a name that the text table lacks is put right as the
// kitchen is read.
public sealed partial class Restaurant
{
    /// <summary>The word that a thing is called by where its name has no text, which would show as its key.</summary>
    const string NameInstead = "upgrade";

    /// <remarks>A thing without a name shows none as its title, and is left to the check.</remarks>
    void NameWhatHasNoText(Content content, Mending mending)
    {
        foreach (var thing in All.Where(thing => thing.nameObj != ""))
            if (!TextTable.Of(content).Rows.ContainsKey(thing.nameObj))
            {
                mending.Fault(
                    thing.id,
                    $"there is no text \"{thing.nameObj}\" for its name, and it is called an upgrade"
                );
                thing.nameObj = NameInstead;
            }
    }
}
