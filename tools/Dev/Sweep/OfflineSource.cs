namespace Brindlow.Dev;

/// <summary>
/// The stored copy of each remote setting spoiled in turn, as the store's other values are, at a start whose fetch of
/// the settings is refused: the game then reads the copies in their place.
/// </summary>
sealed class OfflineSource : SweepSource
{
    public override string Name => "offline";

    protected override IEnumerable<Spoiled> AllCasesOf(PlayedSave save) =>
        Store.CasesOf(save).Where(each => RemoteConfigController.KeyNames.Contains(each.Key));

    public override Written? WrittenAs(PlayedSave save, Spoiled spoiled) =>
        new(spoiled, Spoilers.AsStored(spoiled.Value));

    public override TestGame Launch(PlayedSave save, Spoiled spoiled) =>
        save.Launch(WithSpoiled(save, spoiled), before: Refuse);

    public override TestGame LaunchNext(PlayedSave next) => next.Launch(before: Refuse);

    static void Refuse(TestGame game) => game.StandIns.RemoteSettings.Health = Health.Fails;
}
