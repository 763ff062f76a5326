using System.Collections.Concurrent;

namespace Brindlow.Dev;

/// <summary>
/// Where a spoiled value reaches the game from: the store it starts on, the remote settings it fetches, or the
/// server's copy that it writes back over the store.
/// </summary>
public abstract class SweepSource
{
    public static readonly SweepSource Store = new StoreSource();
    public static readonly SweepSource Remote = new RemoteSource();
    public static readonly SweepSource Server = new ServerSource();
    public static readonly SweepSource Offline = new OfflineSource();
    public static readonly SweepSource SignIn = new ServerSource(atSignIn: true);

    public static readonly SweepSource[] All = [Store, Remote, Server, Offline, SignIn];

    public abstract string Name { get; }

    public static SweepSource Named(string name) =>
        All.FirstOrDefault(each => each.Name == name)
        ?? throw new ArgumentException($"There is no source \"{name}\".", nameof(name));

    /// <summary>Every case this source has for a save that the sweep spoils at its stage.</summary>
    /// <remarks>Listed once a save: the server's sources restore the copy three ways to list theirs.</remarks>
    public IReadOnlyList<Spoiled> CasesOf(PlayedSave save) =>
        listed.GetOrAdd(save, each => new(() => Swept(each))).Value;

    /// <summary>
    /// The cases that the save's stage sweeps, told on every core: at a variant, telling whether a member of the
    /// server's copy lands in a purchase reads the copy spoiled.
    /// </summary>
    List<Spoiled> Swept(PlayedSave save) =>
        [
            .. AllCasesOf(save)
                .Where(Carries)
                .ToList()
                .AsParallel()
                .AsOrdered()
                .Where(spoiled => save.Sweeps(spoiled, this)),
        ];

    /// <summary>
    /// Whether the case is nonsense as this source carries it. A whole record stored as an empty text is written by no
    /// reader, but the server's copy sends one for a record never written, and the settings' service serves one for
    /// a setting it lacks, which a start stores as none: only the store holds one as nonsense.
    /// </summary>
    protected virtual bool Carries(Spoiled spoiled) => spoiled.Kind != Spoilers.EmptyText;

    readonly ConcurrentDictionary<PlayedSave, Lazy<List<Spoiled>>> listed = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every case this source has for a save.</summary>
    protected abstract IEnumerable<Spoiled> AllCasesOf(PlayedSave save);

    /// <summary>The save that a start with the case spoiled is held against: what a start without it leaves.</summary>
    /// <remarks>It is asked before the spoiled game starts, so it may run a game of its own.</remarks>
    public virtual PlayedSave Unspoiled(PlayedSave save, Spoiled spoiled) => save;

    /// <summary>Starts the game with the case spoiled, and leaves it running on the map or in the level.</summary>
    public abstract TestGame Launch(PlayedSave save, Spoiled spoiled);

    /// <summary>Starts the game again on what the spoiled start left, in the same surroundings.</summary>
    public virtual TestGame LaunchNext(PlayedSave next) => next.Launch();

    /// <summary>The save's values with the spoiled one in place of its own.</summary>
    protected static IEnumerable<KeyValuePair<string, object>> WithSpoiled(PlayedSave save, Spoiled spoiled) =>
        save.Values.Select(pair =>
            KeyValuePair.Create(pair.Key, pair.Key == spoiled.Key ? Spoilers.AsStored(spoiled.Value) : pair.Value)
        );

    /// <summary>What the start lost that the spoiled value does not take, beyond what every source holds.</summary>
    /// <param name="started">What the start is held against.</param>
    public virtual IEnumerable<string> LostAtTheStart(
        PlayedSave save,
        Spoiled spoiled,
        PlayedSave started,
        IReadOnlyDictionary<string, object> now
    ) => [];

    /// <summary>
    /// The fields, named as derived values name them, that hold the device's own number where the spoiled value was
    /// sent as none that can be held: the start kept what the device reached, which is no change the case leaves
    /// unexplained.
    /// </summary>
    /// <param name="now">What the store holds once the start is over.</param>
    public virtual IEnumerable<string> KeptAsTheDevicesOwn(
        PlayedSave save,
        Spoiled spoiled,
        IReadOnlyDictionary<string, object> now
    ) => [];

    /// <summary>The stored keys that the spoiled value is written to, which may change with it.</summary>
    public virtual IEnumerable<string> KeysOf(PlayedSave save, Spoiled spoiled) => [spoiled.Key];

    /// <summary>
    /// What the spoiled value is stored as once the game has taken it, with the case as that stored key holds it; null
    /// where this source cannot tell, or does not write it there as it stands.
    /// </summary>
    public virtual Written? WrittenAs(PlayedSave save, Spoiled spoiled) => null;

    /// <summary>The case as the stored record it lands in holds it: that record's key, and the path within it.</summary>
    public virtual Spoiled Landed(PlayedSave save, Spoiled spoiled) => spoiled;

    /// <summary>
    /// The case as each stored record it lands in holds it: a value written to several keys is held in each by the
    /// path that it carries there, or by several paths, any of which may change.
    /// </summary>
    public virtual IEnumerable<Spoiled> LandedIn(PlayedSave save, Spoiled spoiled) => [Landed(save, spoiled)];

    public override string ToString() => Name;

    sealed class StoreSource : SweepSource
    {
        public override string Name => "store";

        protected override bool Carries(Spoiled spoiled) => true;

        protected override IEnumerable<Spoiled> AllCasesOf(PlayedSave save) =>
            save
                .Values.OrderBy(pair => pair.Key, StringComparer.Ordinal)
                .SelectMany(pair => Spoilers.Of(pair.Key, pair.Value, IndexedTables.Of(save)));

        /// <remarks>The copy of a remote setting is written anew by the fetch, as it is served.</remarks>
        public override Written? WrittenAs(PlayedSave save, Spoiled spoiled) =>
            RemoteConfigController.KeyNames.Contains(spoiled.Key)
                ? null
                : new(spoiled, Spoilers.AsStored(spoiled.Value));

        public override TestGame Launch(PlayedSave save, Spoiled spoiled) => save.Launch(WithSpoiled(save, spoiled));

        /// <summary>
        /// A gift of the valentine pack that the start claimed, which neither the save nor the case did, and a bought
        /// outfit pack's clothes that a wardrobe spoiled in the store lost, which the record of the packs bought still
        /// tells.
        /// </summary>
        public override IEnumerable<string> LostAtTheStart(
            PlayedSave save,
            Spoiled spoiled,
            PlayedSave started,
            IReadOnlyDictionary<string, object> now
        ) =>
            [
                .. GiftsToClaim.LostFrom([save.Values, started.Values, WithSpoiled(save, spoiled).ToDictionary()], now),
                .. BoughtOnTheDevice.ClothesLostAtTheStart(save.Values, started.Values, now),
            ];
    }
}

/// <summary>A spoiled value as it is stored: the case as its stored key holds it, and the value written there.</summary>
public sealed record Written(Spoiled Landed, object Value);
