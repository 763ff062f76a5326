using System.Runtime.CompilerServices;

namespace Brindlow.Dev;

/// <summary>
/// Which reward popups were shown in the very step that granted something the player owns. An outfit is granted by
/// whoever shows it, and may be granted as it is shown, so that closing the game on the popup cannot lose it; what
/// is collected then adds nothing more.
/// </summary>
public sealed class RewardShowings
{
    static readonly ConditionalWeakTable<TestGame, RewardShowings> watching = [];

    readonly TestGame game;
    Dictionary<string, object> ownedBeforeTheStep;
    long writesBeforeTheStep;

    /// <summary>Each showing by its list of items, which every showing makes afresh.</summary>
    readonly HashSet<IReadOnlyList<RewardItem>> seen = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<IReadOnlyList<RewardItem>> grantedAsShown = new(ReferenceEqualityComparer.Instance);

    /// <summary>The one watch of a game, which watches from the first time it is asked for.</summary>
    /// <remarks>The map greets a player with rewards as it opens, so a walk asks for it before the game starts.</remarks>
    public static RewardShowings Of(TestGame game) => watching.GetValue(game, watched => new(watched));

    RewardShowings(TestGame game)
    {
        this.game = game;
        ownedBeforeTheStep = OwnedValues.OwnedOf(game.Store.Values);
        writesBeforeTheStep = game.Store.Writes;
        game.Stepped += AfterStep;
    }

    public bool WasGrantedAsShown(RewardPopup popup) => grantedAsShown.Contains(popup.Items);

    /// <remarks>A scene keeps its popups as its own children, so that these are found without a search of the stage.</remarks>
    IEnumerable<RewardPopup> ShownPopups() =>
        game.App.Has<SceneController>()
            ? game.App.Get<SceneController>().Children.OfType<RewardPopup>().Where(popup => popup.IsShown)
            : [];

    void AfterStep()
    {
        var store = game.Store;
        // Most steps write nothing, and a copy of what is owned at every step would cost as much as the step.
        var now = store.Writes == writesBeforeTheStep ? ownedBeforeTheStep : OwnedValues.OwnedOf(store.Values);
        writesBeforeTheStep = store.Writes;
        foreach (var popup in ShownPopups())
            if (seen.Add(popup.Items) && OwnedValues.Gained(ownedBeforeTheStep, now))
                grantedAsShown.Add(popup.Items);
        ownedBeforeTheStep = now;
    }
}
