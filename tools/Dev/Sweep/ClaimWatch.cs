namespace Brindlow.Dev;

/// <summary>
/// Whether a tap that takes a reward gave the player anything: a reward popup collected, or a claim that grants at
/// once, must raise something that the player owns, unless the popup granted it as it was shown.
/// </summary>
/// <remarks>Made before the tap, and asked once what was collected has landed.</remarks>
public sealed class ClaimWatch(TestGame game, string name, RewardShowings shown)
{
    /// <summary>What a button that claims at once is named by, in any case: its caption's key, or its caption.</summary>
    const string Claim = "claim";

    /// <summary>
    /// The free tiles within the screens, which grant at once or through a reward popup: the shop's daily gift, a free
    /// sticker box, and the ads for a heart and for gems.
    /// </summary>
    public static readonly string[] FreeTiles = ["Deal 0", "free", "Watch for a heart", "Watch for gems"];

    /// <summary>The lorry's box, a claim while it is due: its stretch of road is done and its prize waits.</summary>
    public const string LorryBox = "box";

    /// <summary>What a button that refuses plays, as a claim not yet due does.</summary>
    const string RefusalSound = "deny";

    readonly Dictionary<string, object> ownedBefore = new(game.Store.Values);
    readonly RewardPopup? collectable = CollectableReward(game);

    /// <summary>What the popup showed before the tap: collecting hands the list out whole, as another reward does.</summary>
    readonly IReadOnlyList<RewardItem>? shownBefore = CollectableReward(game)?.Items;

    /// <summary>The popup up to collect granted what it shows as it was shown.</summary>
    readonly bool isGrantedAlready = CollectableReward(game) is { } popup && shown.WasGrantedAsShown(popup);
    readonly int heardBefore = game.Sounds.Count;

    /// <summary>Asked before the tap, as opening the box passes the lorry on to the next, which is not yet due.</summary>
    readonly bool isAClaim = IsAClaimOn(game, name);

    /// <summary>The claim as the walks are held to it from one to another, by the tile and the screen it is on.</summary>
    public string Named { get; } = ScreenWalk.Claim(name, ScreenWalk.TopScreenOf(game));

    /// <returns>The fault, or null where the tap took no reward or the reward granted something.</returns>
    public string? FaultOf()
    {
        var tookAReward = WasCollected() || IsAClaim();
        if (!tookAReward || Granted() || WasHeartsForAllTime())
            return null;
        return $"the reward taken by \"{name}\" grants nothing";
    }

    /// <summary>
    /// The end of unlimited hearts before the tap, read from the values as they stood then: through the store, one that
    /// is no date would be repaired by the watch. A grant lengthens a running spell, so that it may end at any moment.
    /// </summary>
    DateTime? HeartsEndBefore =>
        ownedBefore.GetValueOrDefault(StoreKey.UnlimitedHeartsEnd) is string text ? Store.ParseDate(text) : null;

    /// <summary>
    /// The popup collected gave unlimited hearts alone, each grant of them too long to fit before the last moment that a
    /// date holds: hearts that run to that moment are the player's for all time, and a grant cut there adds nothing.
    /// </summary>
    bool WasHeartsForAllTime() =>
        WasCollected()
        && HeartsEndBefore is { } end
        && shownBefore is [_, ..] items
        && items.All(item =>
            item.Id == RewardId.UnlimitedHearts && DateTime.MaxValue - end < TimeSpan.FromMinutes(item.Amount)
        );

    bool Granted() => OwnedValues.Gained(ownedBefore, game.Store.Values) || (WasCollected() && isGrantedAlready);

    /// <summary>Whether the tap may take a reward: one was up to collect, or the button claims one.</summary>
    public bool MayTakeAReward => collectable is not null || IsNamedAsAClaim;

    bool IsNamedAsAClaim => isAClaim;

    /// <summary>Whether a button of this name claims a reward, at once or in a popup.</summary>
    static bool IsAClaimNamed(string name) =>
        name.StartsWith(Claim, StringComparison.OrdinalIgnoreCase) || FreeTiles.Contains(name);

    /// <summary>
    /// Whether a button of this name claims a reward on what is shown now: the lorry's box, while it is due, and the
    /// collect of an event's gift, which grants at once or hands the gift to a reward popup.
    /// </summary>
    public static bool IsAClaimOn(TestGame game, string name) =>
        IsAClaimNamed(name)
        || name == LorryBox && IsABoxDue(game)
        || name == GiftCollect && game.Shows<CongratulationPopup>();

    /// <summary>What collects an event's gift.</summary>
    const string GiftCollect = "collect";

    public static bool IsABoxDue(TestGame game) => game.Shown<BoxFoodLorry>().Any(box => box.IsDue);

    /// <summary>
    /// The popup of a reward that was up and ready before the tap, and is gone or shows others now. A popup that
    /// showed nothing is collected all the same, and grants nothing.
    /// </summary>
    bool WasCollected() => collectable is { } popup && (!popup.IsShown || !ReferenceEquals(popup.Items, shownBefore));

    /// <summary>A claim button that was not refused, and whose reward is not left to a popup to collect.</summary>
    bool IsAClaim() => IsNamedAsAClaim && !WasRefusedAloud() && !game.Shows<RewardPopup>();

    /// <summary>A claim that gave something, at once or in a popup up to collect.</summary>
    public bool HasGranted() => IsNamedAsAClaim && (Granted() || game.Shows<RewardPopup>());

    /// <summary>
    /// A claim refused aloud that gave nothing: no fault of its own, as a claim not yet due is refused, but one that a
    /// walk of the same save unspoiled took is a reward kept from the player.
    /// </summary>
    public bool WasRefused() => IsNamedAsAClaim && WasRefusedAloud() && !HasGranted();

    bool WasRefusedAloud() => game.Sounds.Skip(heardBefore).Contains(RefusalSound);

    static RewardPopup? CollectableReward(TestGame game) =>
        game.Shown<RewardPopup>().FirstOrDefault(popup => popup is { isCanCollect: true, isCollect: true });
}
