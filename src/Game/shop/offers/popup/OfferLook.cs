namespace Brindlow.Game;

/// <summary>What sets one pack's popup apart from the others.</summary>
/// <param name="Name">Its sheet in content/art/packs; after "offer_", the key of its title.</param>
/// <param name="Pitch">After "pitch_", the key of the line above the goods.</param>
public sealed record OfferLook(string Name, Hue Ribbon, uint Backdrop, string Pitch)
{
    public string Hero => $"packs/{Name}/hero";
    public string TitleKey => $"offer_{Name.Replace('-', '_')}";
    public string Title => Languagemanager.Get(TitleKey);
}
